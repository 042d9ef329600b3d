using System.Numerics;
using System.Text.Json.Serialization;

namespace Scripts.Modules.Gameplay.StagesModule;

/// <summary>The stage of a tour: the round combinations a match may draw and where the camera looks between shots.</summary>
public class StageData
{
    public List<RoundsCombinationData> possibleCombinations = [];
    public StageEnviroment enviromentSceneEnum;

    /// <summary>Kept with the content; the fee paid is the tour's own.</summary>
    public int coinsEntryFee;
    public Vector3 startLookPoint;

    [JsonIgnore]
    public List<RoundsCombinationData> PossibleCombinations => possibleCombinations;

    [JsonIgnore]
    public StageEnviroment EnviromentSceneEnum => enviromentSceneEnum;

    [JsonIgnore]
    public int CoinsEntryFee => coinsEntryFee;

    [JsonIgnore]
    public Vector3 StartLookPoint => startLookPoint;
}
