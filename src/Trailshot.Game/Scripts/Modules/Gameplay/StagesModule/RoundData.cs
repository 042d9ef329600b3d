using System.Text.Json.Serialization;

namespace Scripts.Modules.Gameplay.StagesModule;

/// <summary>One animal of one type walking one path, seen from one hunter position.</summary>
public class RoundData
{
    /// <summary>The turn clock's length when no duration is known.</summary>
    public const float DefaultRoundDuration = 25f;

    public RoundPathInfo roundPathInfo = new();
    public AnimalType animalType;
    public List<float> speculativeDurations = [];

    [JsonIgnore]
    public RoundPathInfo RoundPathInfo => roundPathInfo;

    [JsonIgnore]
    public AnimalType AnimalType => animalType;

    /// <summary>The mean of the expected durations, in seconds; shown as the turn clock, it ends no turn.</summary>
    public float GetRoundDuration()
    {
        if (speculativeDurations is not { Count: > 0 })
        {
            return DefaultRoundDuration;
        }

        var sum = 0f;
        foreach (var duration in speculativeDurations)
        {
            sum += duration;
        }

        return sum / speculativeDurations.Count;
    }
}
