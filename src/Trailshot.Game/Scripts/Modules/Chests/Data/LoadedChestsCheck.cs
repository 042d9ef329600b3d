using KorvoPackage.DatabaseAndData;
using KorvoPackage.HelperScripts;

namespace Scripts.Modules.Chests.Data;

/// <summary>
/// Mends the chest block of a record that has just been read: no missing chests in the slots (the
/// slots and their update walk every entry), counts of at least 0, and an unlock moment for every
/// unlocking chest that can be read and lies within reach. Each mend is logged.
/// </summary>
public static class LoadedChestsCheck
{
    public static void MakeSane(ChestsSaveData chests)
    {
        chests.chestSaveDataList = RecordMend.WithoutMissing(chests.chestSaveDataList, nameof(chests.chestSaveDataList));
        chests.ftueChests = RecordMend.NotNegative(chests.ftueChests, nameof(chests.ftueChests));
        chests.openedChests = RecordMend.NotNegative(chests.openedChests, nameof(chests.openedChests));
        foreach (var chest in chests.chestSaveDataList)
        {
            MendChest(chest);
        }
    }

    private static void MendChest(ChestSaveData chest)
    {
        chest.id ??= string.Empty;
        chest.chestId ??= string.Empty;
        chest.fromTourName ??= string.Empty;
        chest.unlockingDate ??= string.Empty;
        chest.unlockTimeInSeconds = RecordMend.NotNegative(chest.unlockTimeInSeconds, $"chest {chest.id}'s unlockTimeInSeconds");

        // An empty moment already reads as due now.
        if (chest.chestPhase != ChestPhase.Unlocking || chest.unlockingDate.Length == 0)
        {
            return;
        }

        var now = ThisProjectHelperFunctionsUtility.LocalNow;
        if (!RecordMoments.TryRead(chest.unlockingDate, out var moment))
        {
            // As the chest's own reading of such a moment says: it is due. Written as now, it unlocks
            // at the next update instead of being read (and logged) again every second.
            RecordMend.Warn($"The held chest {chest.id} is unlocking towards a moment that cannot be read ('{chest.unlockingDate}'); it counts as due now.");
            chest.unlockingDate = ChestSaveData.Write(now);
            return;
        }

        // Unlocking never takes longer than the chest's whole time from now.
        var latest = now.AddSeconds(chest.unlockTimeInSeconds);
        if (moment > latest + RecordMoments.Horizon)
        {
            RecordMend.Warn($"The held chest {chest.id} unlocks at {chest.unlockingDate}, past any moment the game could have set; it unlocks its whole time from now.");
            chest.unlockingDate = ChestSaveData.Write(latest);
        }
    }
}
