namespace Scripts.Modules.Chests.Data;

/// <summary>
/// One chest held in a chest slot, as saved in the player record. Its unlocking rules come with the
/// chest service; this is the saved shape.
/// </summary>
public class ChestSaveData
{
    public string id = string.Empty;
    public string chestId = string.Empty;
    public ChestRarity chestRarity;
    public ChestPhase chestPhase = ChestPhase.Locked;
    public int unlockTimeInSeconds;

    /// <summary>Empty unless unlocking; then the local moment it unlocks, as round-trip text.</summary>
    public string unlockingDate = string.Empty;
    public string fromTourName = string.Empty;

    /// <summary>For the record file.</summary>
    public ChestSaveData()
    {
    }

    /// <summary>A newly won chest: locked, with its own id.</summary>
    public ChestSaveData(ChestData chestData, string fromTourName)
    {
        id = Guid.NewGuid().ToString("D");
        chestId = chestData.chestID;
        chestRarity = chestData.rarity;
        chestPhase = ChestPhase.Locked;
        unlockTimeInSeconds = chestData.unlockTimeInSeconds;
        unlockingDate = string.Empty;
        this.fromTourName = fromTourName;
    }

    public string Id => id;

    public string ChestID => chestId;

    public ChestRarity ChestRarity => chestRarity;

    public ChestPhase ChestPhase => chestPhase;

    public int UnlockTimeInSeconds => unlockTimeInSeconds;

    public string FromTourName => fromTourName;
}
