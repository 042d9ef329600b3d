namespace Scripts.Modules.Chests.Data;

/// <summary>
/// The chest catalogue file. Chest kinds are written out once in <see cref="allChestData"/>; the
/// first-time chests name them by id, so a kind and its first-time use can never drift apart.
/// </summary>
public class ChestCatalogueAsset
{
    public string ftueChestData = string.Empty;
    public List<ChestData> allChestData = [];
    public List<string> ftueChests = [];
    public int secondsRemovedOnAdSpeedUp;

    /// <summary>One entry per rarity; the pictures are painted when the catalogue loads.</summary>
    public List<ChestVisualData> allChestVisualData = [];
}
