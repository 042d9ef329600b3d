namespace KorvoPackage.CurrencyTravelEffectManager;

/// <summary>
/// An icon's entrance animation, fired by name when its burst starts ("In"). Icons without one
/// simply appear.
/// </summary>
public interface IEffectObAnimator
{
    void SetTrigger(string trigger);
}
