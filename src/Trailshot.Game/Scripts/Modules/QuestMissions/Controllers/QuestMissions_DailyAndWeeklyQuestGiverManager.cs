using KorvoPackage.DataBaseAndPlayerPrefs;
using KorvoPackage.HelperScripts;
using Scripts.General;
using Scripts.Modules.ItemModule;
using Systems.QuestMissions;
using Systems.QuestMissions.DailyAndWeeklyQuests;
using Systems.QuestMissions.QuestMissionsBehaviours;
using Trailshot.Engine.Core;

namespace Scripts.Modules.QuestMissions.Controllers;

/// <summary>
/// Loads the saved quests, gives every ongoing one its tracker, and at each daily reset replaces the
/// day's quests by one fresh quest per slot of the pool.
/// </summary>
public class QuestMissions_DailyAndWeeklyQuestGiverManager : Component
{
    public List<(C_DailyAndWeeklyQuestItemData Record, QuestMissionBehaviourParent Tracker)> allCurrentSpawnedQuestsBehaviours = [];
    public List<C_DailyAndWeeklyQuestItemData> allCurrentQuestsData = [];

    /// <summary>The draw's source of chance; the shared generator unless a test scripts it.</summary>
    public Random random = Random.Shared;

    private bool _loaded;

    private static AllDailyAndWeeklyQuestsData? Pool => GameManager.Instance?.AllDailyAndWeeklyQuestsData;

    /// <summary>
    /// The saved quests and their trackers, once. The daily timer asks for this before its first
    /// check, so a reset at the first start never meets quests that have no giver yet.
    /// </summary>
    public void LoadSavedQuests()
    {
        if (_loaded)
        {
            return;
        }

        _loaded = true;
        FillSOWithCurrentDatabaseQuests();
        CreateDailyQuestBehaviours();
    }

    public void FillSOWithCurrentDatabaseQuests()
    {
        if (PlayerDataBaseManager.Instance is { } record && Pool is { } pool)
        {
            pool.SetQuestsToDisplay(record.GetCurrentDailyAndWeeklyQuests());
        }
    }

    public void CreateDailyQuestBehaviours()
    {
        if (Pool is not { } pool)
        {
            return;
        }

        foreach (var quest in pool.questsToDisplay.ToArray())
        {
            if (quest is null || quest.questState == E_QuestState.Claimed)
            {
                continue;
            }

            if (quest.questState != E_QuestState.Claimable && !HasPair(quest)
                && QuestMissionsManager.Instance?.GetNewQuest(quest.questId, quest.DeepCopy()) is { } tracker)
            {
                allCurrentSpawnedQuestsBehaviours.Add((quest, tracker));
            }

            if (!allCurrentQuestsData.Contains(quest))
            {
                allCurrentQuestsData.Add(quest);
            }
        }
    }

    /// <summary>One quest per slot, in slot order, from the pool's daily rows that are defined and offered.</summary>
    public List<C_DailyAndWeeklyQuestItemData> GetNewDailyQuestsToDisplay()
    {
        var drawn = new List<C_DailyAndWeeklyQuestItemData>();
        if (Pool is not { } pool)
        {
            return drawn;
        }

        var candidates = pool.allQuestsDataFromExcell
            .Where(row => row is not null && row.questType == E_QuesType.DailyQuest)
            .Where(row => row.Item?.questBehaviourTemplate is { } template && template.IsMissionUnlocked())
            .GroupBy(row => row.slot)
            .OrderBy(group => group.Key);
        foreach (var slot in candidates)
        {
            var rows = slot.ToList();
            var copy = rows[random.Next(0, rows.Count)].DeepCopy();
            copy.questUniqueId = copy.questId + HelperFunctionsUtility.GenerateUniqueID();
            drawn.Add(copy);
        }

        return drawn;
    }

    /// <summary>
    /// The old daily quests that are not claimable go and the new ones come in. Nothing is written
    /// here: the daily reset writes them together with its next instant.
    /// </summary>
    public void ReplaceDailyQuestsToDisplay(List<C_DailyAndWeeklyQuestItemData> newQuests)
    {
        if (PlayerDataBaseManager.Instance is not { } record)
        {
            return;
        }

        var saved = record.GetCurrentDailyAndWeeklyQuests();
        saved.RemoveAll(quest => quest is null || (quest.questType == E_QuesType.DailyQuest && quest.questState != E_QuestState.Claimable));
        saved.AddRange(newQuests);
    }

    public void DeleteAllDailyQuestsMissions()
    {
        for (var i = allCurrentSpawnedQuestsBehaviours.Count - 1; i >= 0; i--)
        {
            var (quest, tracker) = allCurrentSpawnedQuestsBehaviours[i];
            if (quest.questType != E_QuesType.DailyQuest || quest.questState == E_QuestState.Claimable)
            {
                continue;
            }

            QuestMissionsManager.Instance?.RequestDeleteQuestBehaviour(tracker);
            allCurrentQuestsData.Remove(quest);
            allCurrentSpawnedQuestsBehaviours.RemoveAt(i);
        }
    }

    /// <summary>
    /// The daily reset of the quests: the old trackers go, the new quests come in with their trackers.
    /// <paramref name="saveWithNewQuests"/> writes the record once the new quests are in it.
    /// </summary>
    public void OnResetDailyTimerQuests(Action saveWithNewQuests)
    {
        LoadSavedQuests();
        DeleteAllDailyQuestsMissions();
        ReplaceDailyQuestsToDisplay(GetNewDailyQuestsToDisplay());
        saveWithNewQuests();
        FillSOWithCurrentDatabaseQuests();
        CreateDailyQuestBehaviours();
        QuestMissionsEvents.RaiseChangedDailyQuests();
    }

    public QuestMissionBehaviourParent? GetQuestMissionBehaviourOfQuest(string? uniqueQuestId)
    {
        if (string.IsNullOrEmpty(uniqueQuestId))
        {
            Runtime.Log.Error("ERROR: UNIQUE ID IS NULL!!!");
            return null;
        }

        var pair = allCurrentSpawnedQuestsBehaviours.Find(p => p.Record.questUniqueId == uniqueQuestId);
        if (pair.Tracker is null)
        {
            Runtime.Log.Error("ERROR: COULDNT FIND THE REQUESTED QUEST BEHAVIOUR WITH THE UNIQUE ID: " + uniqueQuestId + " PLEASE MAKE SURE ITS SPAWNED BY ME BEFORE REQUESTING IT");
            return null;
        }

        return pair.Tracker;
    }

    public bool OnRequestIsThereAnyQuestToClaim() => allCurrentQuestsData.Exists(quest => quest.questState == E_QuestState.Claimable);

    public C_DailyAndWeeklyQuestItemData? GetRandomQuestFromList(List<C_DailyAndWeeklyQuestItemData> list)
    {
        if (list.Count == 0)
        {
            return null;
        }

        var quest = list[random.Next(0, list.Count)];
        quest.questUniqueId = quest.questId + HelperFunctionsUtility.GenerateUniqueID();
        return quest;
    }

    public C_DailyAndWeeklyQuestItemData DEBUG_CreateFakeDailyQuest1() => new()
    {
        title = "Big Winner",
        description = "Win 5 Matches",
        rewardsList = [new S_ItemAmount(ItemKey.CASH, 100f)],
        questType = E_QuesType.DailyQuest,
        questState = E_QuestState.OnGoing,
        objectiveAmount = [5f],
        currentObjectiveAmountsProgress = [0f],
        questId = "winMatches",
        questUniqueId = "winMatches" + HelperFunctionsUtility.GenerateUniqueID(),
    };

    protected override void Start() => LoadSavedQuests();

    private bool HasPair(C_DailyAndWeeklyQuestItemData quest) => allCurrentSpawnedQuestsBehaviours.Exists(p => ReferenceEquals(p.Record, quest));
}
