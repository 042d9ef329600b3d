using KorvoPackage.DataBaseAndPlayerPrefs;
using Scripts.General;
using Scripts.Modules.QuestMissions.Controllers;
using Systems.QuestMissions.DailyAndWeeklyQuests;
using Systems.QuestMissions.QuestMissionsBehaviours;
using Trailshot.Engine.Core;

namespace Systems.QuestMissions;

/// <summary>
/// The quest service: it makes and removes the quest trackers, which live under its persistent
/// object so they keep counting across scenes, and writes their progress into the saved quests.
/// </summary>
public class QuestMissionsManager : PersistentSingleton<QuestMissionsManager>
{
    public QuestMissions_DailyAndWeeklyQuestGiverManager? dailyAndWeeklyQuestsGiverManager;
    public QuestMissions_DailyQuestsTimerManager? dailyQuestsTimerManager;
    public QuestMissionsRewardsGiverManager? rewardsGiverManager;
    public List<QuestMissionBehaviourParent> allActiveQuests = [];

    public QuestMissions_DailyAndWeeklyQuestGiverManager? DailyAndWeeklyQuestsGiverManager => dailyAndWeeklyQuestsGiverManager;

    public QuestMissions_DailyQuestsTimerManager? DailyQuestsTimerManager => dailyQuestsTimerManager;

    public QuestMissionsRewardsGiverManager? RewardsGiverManager => rewardsGiverManager;

    public List<QuestMissionBehaviourParent> AllActiveQuests => allActiveQuests;

    /// <summary>
    /// A tracker for the record, under this object; it acts from its first frame on. A quest has one
    /// tracker: asked again for a unique id that already has a live one, that one is returned.
    /// </summary>
    public QuestMissionBehaviourParent? GetNewQuest(string? questId, C_DailyAndWeeklyQuestItemData questInfo)
    {
        var existing = allActiveQuests.Find(tracker => tracker && !tracker.IsAnnouncedForDestruction && tracker.QuestUniqueId == questInfo.questUniqueId);
        if (existing is not null)
        {
            return existing;
        }

        var definition = GameManager.Instance?.AllQuestsMissionsData?.GetQuestWithId(questId);
        if (definition?.questBehaviourTemplate is not { } template)
        {
            return null;
        }

        var o = new SceneObject(template.GetType().Name + " " + questInfo.questUniqueId, Transform);
        var tracker = o.AddComponent(template.MakeFromTemplate());
        tracker.InitializeBehaviour(definition, questInfo);
        allActiveQuests.Add(tracker);
        return tracker;
    }

    public void RequestDeleteQuestBehaviour(QuestMissionBehaviourParent behaviour)
    {
        behaviour.IsGonnaBeDestroyed();
        allActiveQuests.Remove(behaviour);
        Runtime.Destroy(behaviour.SceneObject);
    }

    /// <summary>The first acting tracker of that quest: not one made this frame, nor one on its way out.</summary>
    public QuestMissionBehaviourParent? GetSpecificMission(string? uniqueId) =>
        allActiveQuests.Find(tracker => tracker && tracker.Acting && tracker.QuestUniqueId == uniqueId);

    public List<QuestMissionBehaviourParent> GetAllActiveQuestMissionBehaviours() => allActiveQuests.FindAll(tracker => tracker && tracker.Acting);

    /// <summary>The saved record takes the tracker's progress and target lists, is saved, and the progress is announced.</summary>
    public void UpdateMissionProgress(C_DailyAndWeeklyQuestItemData information)
    {
        if (SavedRecordOf(information) is not { } saved)
        {
            return;
        }

        saved.currentObjectiveAmountsProgress = information.currentObjectiveAmountsProgress;
        saved.objectiveAmount = information.objectiveAmount;
        PlayerDataBaseManager.Instance?.UpdateCurrenDailyAndWeeklyQuest(saved);
        QuestMissionsEvents.RaiseUpdatedProgressMission(saved);
    }

    /// <summary>The saved record becomes claimable and is saved; the event carries the tracker's copy.</summary>
    public void CompletedMission(C_DailyAndWeeklyQuestItemData information)
    {
        if (SavedRecordOf(information) is not { } saved)
        {
            return;
        }

        saved.currentObjectiveAmountsProgress = information.currentObjectiveAmountsProgress;
        saved.questState = E_QuestState.Claimable;
        PlayerDataBaseManager.Instance?.UpdateCurrenDailyAndWeeklyQuest(saved);
        QuestMissionsEvents.RaiseCompletedMission(information);
    }

    /// <summary>Marks the saved record the card shows as claimed, saves it and announces the claim.</summary>
    public void ClaimedQuest(C_DailyAndWeeklyQuestItemData questInfo) => TryClaimQuest(questInfo, null);

    /// <summary>
    /// A quest is claimed once: only a saved, claimable record is claimed, and it is marked claimed
    /// and saved before <paramref name="grantRewards"/> runs, so no second claim can pay again.
    /// </summary>
    public bool TryClaimQuest(C_DailyAndWeeklyQuestItemData questInfo, Action? grantRewards)
    {
        var saved = GameManager.Instance?.AllDailyAndWeeklyQuestsData?.questsToDisplay;
        if (questInfo.questState != E_QuestState.Claimable || saved is null || !saved.Exists(quest => ReferenceEquals(quest, questInfo)))
        {
            Runtime.Log.Warning($"[Quests] The quest {questInfo.questUniqueId} is not a saved, claimable quest; nothing is claimed.");
            return false;
        }

        // The claim and its rewards in one write: apart, a kill between them left a claimed quest unpaid.
        using (PlayerDataBaseManager.Instance?.BeginChange())
        {
            questInfo.questState = E_QuestState.Claimed;
            PlayerDataBaseManager.Instance?.UpdateCurrenDailyAndWeeklyQuest(questInfo);
            grantRewards?.Invoke();
        }

        QuestMissionsEvents.RaiseClaimedQuest(questInfo);
        return true;
    }

    private static C_DailyAndWeeklyQuestItemData? SavedRecordOf(C_DailyAndWeeklyQuestItemData information) =>
        GameManager.Instance?.AllDailyAndWeeklyQuestsData?.GetInProgressQuestWithUniqueId(information.questUniqueId);
}
