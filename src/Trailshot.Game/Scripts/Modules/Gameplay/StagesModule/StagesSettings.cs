namespace Scripts.Modules.Gameplay.StagesModule;

/// <summary>Kept with the stage content; nothing reads it.</summary>
public class StagesSettings
{
    public int roundsAmount;

    public int RoundsAmount => roundsAmount;
}
