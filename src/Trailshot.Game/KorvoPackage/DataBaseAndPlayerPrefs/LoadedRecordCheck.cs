using System.Globalization;
using Scripts.Modules.Gameplay.Gear;
using Scripts.Modules.ItemModule;
using Trailshot.Engine.Logging;

namespace KorvoPackage.DatabaseAndData;

/// <summary>
/// Mends a record that has just been read so the game can run on it, whatever the file said: a
/// file edited by hand or written by an older build can hold values no play could have made, and one
/// of them (a missing gear entry, an infinite amount) would otherwise break every match or every
/// save. Each mend is logged; the mended record is what the next save writes.
/// </summary>
public static class LoadedRecordCheck
{
    public static void MakeSane(DatabaseDataClass record)
    {
        record.FillMissingValues();
        MendItemAmounts(record.Items);
        record.MatchesCompleted = NotNegative(record.MatchesCompleted, nameof(record.MatchesCompleted));
        record.MatchesWon = NotNegative(record.MatchesWon, nameof(record.MatchesWon));
        record.FreeChestsStack = NotNegative(record.FreeChestsStack, nameof(record.FreeChestsStack));
        DropMissingEntries(record.Offers, nameof(record.Offers));
        DropMissingEntries(record.AutomaticPopupSaveDatas, nameof(record.AutomaticPopupSaveDatas));
        DropMissingEntries(record.allCurrentDailyAndWeeklyQuests, nameof(record.allCurrentDailyAndWeeklyQuests));

        var precisions = record.lastXGamesPrecisions.RemoveAll(precision => !float.IsFinite(precision));
        if (precisions > 0)
        {
            Logger.Warning($"[Record] {precisions} recent precisions in the record are not numbers; they are dropped.");
        }

        MendIdentity(record);
        LoadedGearCheck.MakeSane(record.GearSaveData!);
    }

    /// <summary>
    /// An amount that is not a finite number of at least 0 is refused: the item gets a new player's
    /// amount of it (the starting cash, else none). An infinite amount would also be written back as
    /// text that no JSON reader takes for a number.
    /// </summary>
    private static void MendItemAmounts(List<S_ItemAmount> items)
    {
        for (var i = 0; i < items.Count; i++)
        {
            var amount = items[i].Amount;
            if (float.IsFinite(amount) && amount >= 0f)
            {
                continue;
            }

            var newPlayer = items[i].Key == ItemKey.CASH ? DatabaseDataClass.NewPlayerCash : 0f;
            Logger.Warning(string.Format(CultureInfo.InvariantCulture, "[Record] The record holds {0} of {1}, which no play can give; it is set to {2}.", amount, items[i].Key, newPlayer));
            items[i] = items[i] with { Amount = newPlayer };
        }
    }

    /// <summary>
    /// The web service knows a device by both its id and its secret. One without the other (a save
    /// cut off between them by an older build) is no identity: both go, and the device registers again.
    /// </summary>
    private static void MendIdentity(DatabaseDataClass record)
    {
        if (string.IsNullOrEmpty(record.userId) == string.IsNullOrEmpty(record.userSecret))
        {
            return;
        }

        Logger.Warning(string.IsNullOrEmpty(record.userSecret)
            ? "[REGISTER] The record holds a user id without its secret; the device will be registered again."
            : "[REGISTER] The record holds a user secret without its id; the device will be registered again.");
        record.userId = string.Empty;
        record.userSecret = string.Empty;
    }

    private static int NotNegative(int counter, string name)
    {
        if (counter >= 0)
        {
            return counter;
        }

        Logger.Warning(string.Format(CultureInfo.InvariantCulture, "[Record] The record's {0} is {1}; it is set to 0.", name, counter));
        return 0;
    }

    private static void DropMissingEntries<T>(List<T> list, string name)
        where T : class
    {
        var dropped = list.RemoveAll(entry => entry is null);
        if (dropped > 0)
        {
            Logger.Warning(string.Format(CultureInfo.InvariantCulture, "[Record] The record's {0} held {1} missing entries; they are dropped.", name, dropped));
        }
    }
}
