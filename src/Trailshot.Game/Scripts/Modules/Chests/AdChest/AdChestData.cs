using System.Text.Json.Serialization;

namespace Scripts.Modules.Chests.AdChest;

/// <summary>How long the advertisement chest rests after it is collected; edited outside the program.</summary>
public class AdChestData
{
    /// <summary>assets/Chests/AdChestData.json.</summary>
    public const string AssetName = "Chests/AdChestData";

    public int secondsToGetChest;

    [JsonIgnore]
    public int SecondsToGetChest => secondsToGetChest;
}
