using KorvoPackage.HelperScripts;
using Scripts.Modules.ItemModule;
using Systems.QuestMissions;
using Systems.QuestMissions.DailyAndWeeklyQuests;

namespace KorvoPackage.DataBaseAndPlayerPrefs;

// The current daily and weekly quests, their reset instants (game clock, "MM/dd/yyyy HH:mm:ss") and
// the collected rewards of the experience tracks. Changes are saved before the quests' events.
public partial class PlayerDataBaseManager
{
    /// <summary>The saved quest list itself: the quest screens show and change these very records.</summary>
    public List<C_DailyAndWeeklyQuestItemData> DailyAndWeeklyQuestItems => Record.allCurrentDailyAndWeeklyQuests ??= [];

    public List<C_DailyAndWeeklyQuestItemData> GetCurrentDailyAndWeeklyQuests() => DailyAndWeeklyQuestItems;

    public bool GetHasUnlockedDailyAndWeeklyMissions() => Record.hasUnlockedDailyAndWeeklyMissions;

    public List<int> GetDailyXpProgressCollectedRewards() => Record.dailyXpProgressCollectedRewards ??= [];

    public List<int> GetWeeklyXpProgressCollectedRewards() => Record.weeklyXpProgressCollectedRewards ??= [];

    /// <summary>Appends the record itself, not a copy.</summary>
    public void AddCurrentDailyAndWeeklyQuest(C_DailyAndWeeklyQuestItemData questToAdd)
    {
        DailyAndWeeklyQuestItems.Add(questToAdd);
        SaveDataToDatabase();
    }

    /// <summary>Appends in order and saves once.</summary>
    public void AddCurrentDailyAndWeeklyQuests(List<C_DailyAndWeeklyQuestItemData> questsToAdd)
    {
        DailyAndWeeklyQuestItems.AddRange(questsToAdd);
        SaveDataToDatabase();
    }

    /// <summary>
    /// Callers change the saved record itself and then call this to save it; a quest not yet saved
    /// (no record with its unique id) is appended first.
    /// </summary>
    public void UpdateCurrenDailyAndWeeklyQuest(C_DailyAndWeeklyQuestItemData questToUpdate)
    {
        if (!DailyAndWeeklyQuestItems.Exists(quest => quest is not null && quest.questUniqueId == questToUpdate.questUniqueId))
        {
            AddCurrentDailyAndWeeklyQuest(questToUpdate);
            return;
        }

        SaveDataToDatabase();
    }

    public void RemoveCurrentDailyAndWeeklyQuest(string uniqueQuestIdToRemove)
    {
        DailyAndWeeklyQuestItems.RemoveAll(quest => quest is not null && quest.questUniqueId == uniqueQuestIdToRemove);
        SaveDataToDatabase();
    }

    /// <summary>The daily reset: daily quests go unless claimable; weekly quests stay.</summary>
    public void ClearAllDailyQuestsThatArentClaimable()
    {
        DailyAndWeeklyQuestItems.RemoveAll(quest => quest is null || (quest.questType == E_QuesType.DailyQuest && quest.questState != E_QuestState.Claimable));
        SaveDataToDatabase();
    }

    public bool HasNextDailyQuestsResetTime() => !string.IsNullOrEmpty(Record.nextDailyQuestsReset);

    public DateTime GetNextDailyQuestResetTime() => ThisProjectHelperFunctionsUtility.ConvertStringToDateTime(Record.nextDailyQuestsReset);

    public void SetNextDailyQuestResetTime(DateTime time)
    {
        Record.nextDailyQuestsReset = ThisProjectHelperFunctionsUtility.ConvertDateTimeToString(time);
        SaveDataToDatabase();
    }

    public bool HasNextWeeklyQuestsResetTime() => !string.IsNullOrEmpty(Record.nextWeeklyQuestsReset);

    public DateTime GetNextWeeklyQuestResetTime() => ThisProjectHelperFunctionsUtility.ConvertStringToDateTime(Record.nextWeeklyQuestsReset);

    public void SetNextWeeklyQuestResetTime(DateTime time)
    {
        Record.nextWeeklyQuestsReset = ThisProjectHelperFunctionsUtility.ConvertDateTimeToString(time);
        SaveDataToDatabase();
    }

    /// <summary>A threshold collected twice is stored twice.</summary>
    public void CollectedADailyProgressReward(int xpPointsNeededForReward)
    {
        GetDailyXpProgressCollectedRewards().Add(xpPointsNeededForReward);
        SaveDataToDatabase();
        QuestMissionsEvents.RaiseClaimedDailyAndWeeklyProgressReward(xpPointsNeededForReward, true);
    }

    public void CollectedAWeeklyProgressReward(int xpPointsNeededForReward)
    {
        GetWeeklyXpProgressCollectedRewards().Add(xpPointsNeededForReward);
        SaveDataToDatabase();
        QuestMissionsEvents.RaiseClaimedDailyAndWeeklyProgressReward(xpPointsNeededForReward, false);
    }

    public void ResetDailyProgressRewards()
    {
        GetDailyXpProgressCollectedRewards().Clear();
        SaveDataToDatabase();
        QuestMissionsEvents.RaiseResetDailyProgressRewards();
    }

    public void ResetWeeklyProgressRewards()
    {
        GetWeeklyXpProgressCollectedRewards().Clear();
        SaveDataToDatabase();
        QuestMissionsEvents.RaiseResetWeeklyProgressRewards();
    }
    /// <summary>
    /// The daily reset's one write: the day's new quests (already in the saved list), the next daily
    /// instant, the daily track's collected thresholds and its experience emptied. The events follow
    /// in <see cref="AnnounceNewDailyCycle"/>, once the quests' trackers exist.
    /// </summary>
    public void StartNewDailyCycle(DateTime nextReset)
    {
        Record.nextDailyQuestsReset = ThisProjectHelperFunctionsUtility.ConvertDateTimeToString(nextReset);
        GetDailyXpProgressCollectedRewards().Clear();
        ZeroItemWithoutSaving(ItemKey.dailyMissionsXp);
        SaveDataToDatabase();
    }

    public void AnnounceNewDailyCycle()
    {
        QuestMissionsEvents.RaiseResetDailyProgressRewards();
        RaiseChangedItem();
    }

    /// <summary>The weekly reset in one write: the next weekly instant, the weekly track emptied; then its events.</summary>
    public void StartNewWeeklyCycle(DateTime nextReset)
    {
        Record.nextWeeklyQuestsReset = ThisProjectHelperFunctionsUtility.ConvertDateTimeToString(nextReset);
        GetWeeklyXpProgressCollectedRewards().Clear();
        ZeroItemWithoutSaving(ItemKey.weeklyMissionsXp);
        SaveDataToDatabase();
        QuestMissionsEvents.RaiseResetWeeklyProgressRewards();
        RaiseChangedItem();
    }

    private void ZeroItemWithoutSaving(ItemKey key)
    {
        var index = Items.FindIndex(item => item.Key == key);
        if (index >= 0)
        {
            Items[index] = new S_ItemAmount(key, 0f);
        }
    }
}
