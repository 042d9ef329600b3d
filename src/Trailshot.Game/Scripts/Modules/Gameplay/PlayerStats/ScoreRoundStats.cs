using Scripts.Modules.Gameplay.ScoreModule;

namespace Scripts.Modules.Gameplay.PlayerStats;

/// <summary>The result of one turn of one side.</summary>
public class ScoreRoundStats
{
    /// <summary>1-based round number.</summary>
    public int round;
    public int ammoUsed;
    public int score;
    public bool hitBrainOrHeartThisRound;
    public bool isHuman;

    /// <summary>The turn's precision score, in whole points.</summary>
    public float precision;

    /// <summary>The turn's precision in percent, a whole number 0 to 100.</summary>
    public float precisionPercentage;

    /// <summary>The result that ended the turn; <see cref="ScoreShotType.Miss"/> after an escape.</summary>
    public ScoreShotType shotType;
}
