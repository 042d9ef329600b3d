using System.Text.Json.Serialization;

namespace Scripts.Modules.Matchmaking;

/// <summary>
/// The matchmaking screen's own data asset: how far an opponent's trophies may lie from the player's,
/// how long matchmaking takes at least and at most, and the pause before the match. The screen holds
/// it and reads none of it: the roulette's data sets the screen's pace and the opponent generator
/// draws the trophies.
/// </summary>
public class MatchmakingData
{
    public const string AssetName = "Matchmaking/MatchmakingData";

    public int maxOpponentTrophyDeviation;
    public float minMatchmakingDuration;
    public float maxMatchmakingDuration;
    public float goToMatchDuration;

    [JsonIgnore]
    public int MaxOpponentTrophyDeviation => maxOpponentTrophyDeviation;

    [JsonIgnore]
    public float MinMatchmakingDuration => minMatchmakingDuration;

    [JsonIgnore]
    public float MaxMatchmakingDuration => maxMatchmakingDuration;

    [JsonIgnore]
    public float GoToMatchDuration => goToMatchDuration;
}
