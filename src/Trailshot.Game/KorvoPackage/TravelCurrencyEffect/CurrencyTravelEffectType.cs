namespace KorvoPackage.CurrencyTravelEffectManager;

/// <summary>How an icon's burst velocity is chosen.</summary>
public enum CurrencyTravelEffectType
{
    /// <summary>Always the maximum start force.</summary>
    FIXED_DIRECTION = 0,

    /// <summary>Each axis drawn between the minimum and the maximum start force.</summary>
    RANDOM_DIRECTION = 1,
}
