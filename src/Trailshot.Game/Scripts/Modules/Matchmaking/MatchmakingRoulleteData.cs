using System.Text.Json.Serialization;
using Trailshot.Engine.Assets;

namespace Scripts.Modules.Matchmaking;

/// <summary>The opponent roulette's timing: how long it spins at full speed, how fast, how it slows and where it lands.</summary>
public class MatchmakingRoulleteData : IValidatable
{
    public const string AssetName = "Matchmaking/MatchmakingRoulleteData";

    public float minRoulleteDuration = 1.5f;
    public float maxRoulleteDuration = 2.5f;

    /// <summary>Slot speed in layout units per second.</summary>
    public float imageRoulleteSpeed = 1600f;

    /// <summary>How much the speed factor falls per second while stopping.</summary>
    public float slowdownRoulleteSpeed = 1.2f;

    /// <summary>The lowest speed factor; reaching it lands the opponent on the next slot.</summary>
    public float minRouletteSpeed = 0.25f;

    [JsonIgnore]
    public float ImageRoulleteSpeed => imageRoulleteSpeed;

    [JsonIgnore]
    public float SlowdownRoulleteSpeed => slowdownRoulleteSpeed;

    [JsonIgnore]
    public float MinRouletteSpeed => minRouletteSpeed;

    public float GetRoulleteDuration() => minRoulleteDuration + ((maxRoulleteDuration - minRoulleteDuration) * OpponentInfoGeneration.OpponentGenerator.NextRealInclusive());

    // The roulette lands only once the speed factor has fallen to its lowest: it must fall, and the
    // lowest must be reachable from full speed.
    public IEnumerable<string> Validate()
    {
        if (minRoulleteDuration < 0f || maxRoulleteDuration < minRoulleteDuration)
        {
            yield return "minRoulleteDuration, maxRoulleteDuration: need 0 <= min <= max";
        }

        if (imageRoulleteSpeed <= 0f)
        {
            yield return "imageRoulleteSpeed: must be above 0";
        }

        if (slowdownRoulleteSpeed <= 0f)
        {
            yield return "slowdownRoulleteSpeed: must be above 0";
        }

        if (minRouletteSpeed <= 0f || minRouletteSpeed > 1f)
        {
            yield return "minRouletteSpeed: must be above 0 and at most 1";
        }
    }
}
