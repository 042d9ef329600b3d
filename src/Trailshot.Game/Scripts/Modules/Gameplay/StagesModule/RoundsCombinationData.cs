using System.Text.Json.Serialization;

namespace Scripts.Modules.Gameplay.StagesModule;

/// <summary>An ordered list of rounds; its name and version identify it to the web service and in recordings.</summary>
public class RoundsCombinationData
{
    public string roundCombinationName = string.Empty;
    public List<RoundData> rounds = [];
    public int version;

    [JsonIgnore]
    public string RoundCombinationName => roundCombinationName;

    [JsonIgnore]
    public List<RoundData> Rounds => rounds;

    [JsonIgnore]
    public int Version => version;
}
