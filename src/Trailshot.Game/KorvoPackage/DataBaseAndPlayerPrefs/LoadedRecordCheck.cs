using System.Globalization;
using Scripts.Modules.Chests.Data;
using Scripts.Modules.Gameplay.Gear;
using Scripts.Modules.ItemModule;
using Scripts.Modules.Leaderboards;
using Scripts.Modules.Offers.Save;
using Scripts.Modules.Tours;
using Scripts.Modules.TrophiesModule;
using Scripts.Modules.TutorialModule;
using Trailshot.Engine.Logging;

namespace KorvoPackage.DatabaseAndData;

/// <summary>
/// Mends a record that has just been read so the game can run on it, whatever the file said: a
/// file edited by hand or written by an older build can hold values no play could have made, and one
/// of them (a missing entry in any list, a moment that cannot be read or lies past any the game could
/// have written, a count out of its range, an infinite amount) would otherwise break the start-up, a
/// screen, every match or every save, and the next save would copy it into the backup too. Each mend
/// is logged once; the mended record is what the next save writes.
/// </summary>
public static class LoadedRecordCheck
{
    public static void MakeSane(DatabaseDataClass record)
    {
        record.FillMissingValues();
        MendItemAmounts(record.Items);
        record.MatchesCompleted = RecordMend.NotNegative(record.MatchesCompleted, nameof(record.MatchesCompleted));
        record.MatchesWon = RecordMend.NotNegative(record.MatchesWon, nameof(record.MatchesWon));
        record.FreeChestsStack = RecordMend.NotNegative(record.FreeChestsStack, nameof(record.FreeChestsStack));
        record.Offers = RecordMend.WithoutMissing(record.Offers, nameof(record.Offers));
        record.AutomaticPopupSaveDatas = RecordMend.WithoutMissing(record.AutomaticPopupSaveDatas, nameof(record.AutomaticPopupSaveDatas));
        record.allCurrentDailyAndWeeklyQuests = RecordMend.WithoutMissing(record.allCurrentDailyAndWeeklyQuests, nameof(record.allCurrentDailyAndWeeklyQuests));
        record.tutorialSaveData!.tutorialsCompleted = RecordMend.WithoutMissing(record.tutorialSaveData.tutorialsCompleted, nameof(TutorialSaveData.tutorialsCompleted));

        var precisions = record.lastXGamesPrecisions.RemoveAll(precision => !float.IsFinite(precision));
        if (precisions > 0)
        {
            RecordMend.Warn($"{precisions} recent precisions in the record are not numbers; they are dropped.");
        }

        MendIdentity(record);
        MendMoments(record);
        LoadedTrophiesCheck.MakeSane(record.TrophiesSaveData);
        LoadedToursCheck.MakeSane(record.tourSaveData!);
        LoadedChestsCheck.MakeSane(record.ChestsSaveData!);
        LoadedLeagueCheck.MakeSane(record.leaderboardsSaveData!);
        LoadedOffersCheck.MakeSane(record.Offers, record.MonthlyCardSaveData, record.AutomaticPopupSaveDatas);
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
            RecordMend.Warn(string.Format(CultureInfo.InvariantCulture, "The record holds {0} of {1}, which no play can give; it is set to {2}.", amount, items[i].Key, newPlayer));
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

    // The first start, the free and advertisement chests and the shop's advertisement happened at the
    // latest now; the quests' next resets lie at most a day and a week ahead.
    private static void MendMoments(DatabaseDataClass record)
    {
        record.FirstSessionTime = RecordMoments.MendHappened(record.FirstSessionTime, nameof(record.FirstSessionTime));
        record.LastFreeChestGeneratedTime = RecordMoments.MendHappened(record.LastFreeChestGeneratedTime, nameof(record.LastFreeChestGeneratedTime));
        record.LastAdChestCollectedTime = RecordMoments.MendHappened(record.LastAdChestCollectedTime, nameof(record.LastAdChestCollectedTime));
        record.LastShopAdCollectedTime = RecordMoments.MendHappened(record.LastShopAdCollectedTime, nameof(record.LastShopAdCollectedTime));
        record.nextDailyQuestsReset = RecordMoments.MendResetInstant(record.nextDailyQuestsReset, TimeSpan.FromDays(1), nameof(record.nextDailyQuestsReset));
        record.nextWeeklyQuestsReset = RecordMoments.MendResetInstant(record.nextWeeklyQuestsReset, TimeSpan.FromDays(7), nameof(record.nextWeeklyQuestsReset));
    }
}
