namespace Scripts.Modules.Gameplay.Gear.Data;

/// <summary>The stats of one hunter level.</summary>
public class HunterLevelData
{
    /// <summary>What test levels built in play get; nothing reads it.</summary>
    public const int DefaultGameExpNeeded = 45;

    /// <summary>Kept with the content; nothing in the game reads it.</summary>
    public int gameExpNeededToReachThisLevel;
    public float scoreBonus;
    public float slowMotion;
    public float zoomTime;

    public HunterLevelData()
    {
    }

    public HunterLevelData(float scoreBonus, float slowMotion, float zoomTime)
    {
        gameExpNeededToReachThisLevel = DefaultGameExpNeeded;
        this.scoreBonus = scoreBonus;
        this.slowMotion = slowMotion;
        this.zoomTime = zoomTime;
    }
}
