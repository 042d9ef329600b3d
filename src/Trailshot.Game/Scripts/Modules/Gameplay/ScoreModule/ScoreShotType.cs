namespace Scripts.Modules.Gameplay.ScoreModule;

/// <summary>The class of a bullet result; stored and compared as integers.</summary>
public enum ScoreShotType
{
    Miss = 0,
    Good = 1,
    Great = 2,
    Nice = 3,
    OneShot = 4,
    Perfect = 5,
}
