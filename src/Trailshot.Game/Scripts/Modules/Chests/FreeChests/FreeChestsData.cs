using System.Text.Json.Serialization;

namespace Scripts.Modules.Chests.FreeChests;

/// <summary>When free chests come and how many may wait at once; edited outside the program.</summary>
public class FreeChestsData
{
    /// <summary>assets/Chests/FreeChestsData.json.</summary>
    public const string AssetName = "Chests/FreeChestsData";

    /// <summary>Seconds from one free chest falling due to the next.</summary>
    public int secondsToGetChest;

    /// <summary>Seconds from the first start of the game to the very first free chest.</summary>
    public int secondsToGetFirstChest;

    /// <summary>The most free chests waiting at once.</summary>
    public int maxStack;

    [JsonIgnore]
    public int SecondsToGetChest => secondsToGetChest;

    [JsonIgnore]
    public int SecondsToGetFirstChest => secondsToGetFirstChest;

    [JsonIgnore]
    public int MaxStack => maxStack;
}
