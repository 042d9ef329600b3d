/*
 * Fills the quests page's list with cards for the daily quests and tears it down again. A rebuild
 * has to run DestroyAllSpawnedMissionCards, SpawnCurrentMissionItems and FixUISinceUIChanged in
 * that order, because spawning adds to the two card lists without emptying them.
 * SpawnCurrentMissionItems decides which quests appear and in what order, and SpawnDailyItem
 * creates the cards. HasClaimableReward and ClaimAllCardRewards work on allCardsSpawned, so their
 * answer is only meaningful once the cards have been spawned.
 */
using System.Collections;
using KorvoPackage.DataBaseAndPlayerPrefs;
using Scripts.General;
using Scripts.Utils.UI;
using Systems.QuestMissions.DailyAndWeeklyQuests;
using Systems.QuestMissions.DailyAndWeeklyQuests.Cards;
using Trailshot.Engine.Core;
using Trailshot.Engine.Routines;
using Trailshot.Engine.UI;

namespace Scripts.Modules.QuestMissions.DailyAndWeeklyQuests.MainMenuUIPage;

/// <summary>
/// The page's card list: the countdown card, then the watch-advertisement quest while it is not
/// claimed, then claimable, ongoing and claimed quests, each group in saved order.
/// </summary>
public class QuestMissions_DailyAndWeeklyUICurrentMissionsContent : Component, IInitializable
{
    public const string WatchAdsQuestId = "watchAds";

    public List<IncreaseHeightToMatchItemsInside> allIncreaseItemsToUpdate = [];
    public List<UILayoutGroup> allLayoutGroups = [];
    public Transform? parentOfAllQuestMissions;
    public Template<DailyAndWeeklyQuestCardParent>? missionItemTemplateFor1Reward;
    public Template<DailyAndWeeklyQuestCardParent>? missionItemTemplateWatchAd;
    public Template<DailyQuestTimerCard>? dailyQuestTimerCardTemplate;
    public List<DailyAndWeeklyQuestCardParent> allCardsSpawned = [];
    public List<SceneObject> otherCardsSpawned = [];

    /// <summary>
    /// The enum's numbers follow a quest's progress, not the display order, so sorting needs this
    /// mapping. Quests saved as Claimed, OnGoing, Claimable come out as Claimable, OnGoing,
    /// Claimed; a value outside the enum goes last.
    /// </summary>
    public static int GetQuestStatePriority(E_QuestState state) => state switch
    {
        E_QuestState.Claimable => 0,
        E_QuestState.OnGoing => 1,
        E_QuestState.Claimed => 2,
        _ => 3,
    };

    public void Initialize()
    {
    }

    /// <summary>
    /// The countdown card is kept in otherCardsSpawned, so both lists have to go; otherwise a
    /// rebuild would add a second countdown.
    /// </summary>
    public void DestroyAllSpawnedMissionCards()
    {
        for (var i = allCardsSpawned.Count - 1; i >= 0; i--)
        {
            if (allCardsSpawned[i])
            {
                // Switched off first, so the old card is hidden even if its destruction is carried
                // out later.
                allCardsSpawned[i].SceneObject.SetActive(false);
                Runtime.Destroy(allCardsSpawned[i].SceneObject);
            }
        }

        allCardsSpawned.Clear();
        for (var i = otherCardsSpawned.Count - 1; i >= 0; i--)
        {
            if (otherCardsSpawned[i])
            {
                otherCardsSpawned[i].SetActive(false);
                Runtime.Destroy(otherCardsSpawned[i]);
            }
        }

        otherCardsSpawned.Clear();
    }

    public void SpawnCurrentMissionItems()
    {
        // Without a manager or quest data the list is empty, and then not even the countdown card
        // appears.
        var quests = GameManager.Instance?.AllDailyAndWeeklyQuestsData?.questsToDisplay ?? [];
        // OrderBy is stable: quests of one state keep their saved order.
        var sorted = quests.Where(quest => quest is not null).OrderBy(quest => GetQuestStatePriority(quest.questState)).ToList();
        var first = true;
        // Find takes the first match in sorted order, so of two watch-advertisement quests a
        // claimable one wins over an ongoing one.
        var onTop = sorted.Find(quest => quest.questId == WatchAdsQuestId);
        var watchAdOnTop = onTop is { Item: not null, questType: E_QuesType.DailyQuest } && onTop.questState != E_QuestState.Claimed;
        if (watchAdOnTop)
        {
            SpawnDailyItem(onTop!, true);
            first = false;
        }

        foreach (var quest in sorted)
        {
            if (ReferenceEquals(quest, onTop) && watchAdOnTop)
            {
                continue;
            }

            if (quest.Item is null || quest.questType != E_QuesType.DailyQuest)
            {
                continue;
            }

            // A second unclaimed watch-advertisement quest gets no card, while a claimed one
            // passes and takes its place among the claimed quests.
            if (watchAdOnTop && quest.questId == WatchAdsQuestId && quest.questState != E_QuestState.Claimed)
            {
                continue;
            }

            SpawnDailyItem(quest, first);
            first = false;
        }
    }

    public void SpawnDailyItem(C_DailyAndWeeklyQuestItemData record, bool firstQuestItemBeingSpawned)
    {
        if (parentOfAllQuestMissions is null)
        {
            return;
        }

        // The countdown is added just before the first quest card, which puts it at the head of
        // the list.
        if (firstQuestItemBeingSpawned && dailyQuestTimerCardTemplate is not null)
        {
            otherCardsSpawned.Add(dailyQuestTimerCardTemplate.Instantiate(parentOfAllQuestMissions).SceneObject);
        }

        // An override that is null or of another type fails the cast and falls back to the
        // standard card.
        var template = record.overrideQuestItemCard as Template<DailyAndWeeklyQuestCardParent> ?? missionItemTemplateFor1Reward;
        if (template is null)
        {
            return;
        }

        var card = template.Instantiate(parentOfAllQuestMissions);
        card.InitializeCard(record);
        allCardsSpawned.Add(card);
        // Spawning a card also changes data: the quest is marked as seen and handed to the player
        // database.
        record.hasBeenSeenOnQuestsScreen = true;
        PlayerDataBaseManager.Instance?.UpdateCurrenDailyAndWeeklyQuest(record);
    }

    public void FixUISinceUIChanged()
    {
        ForceUpdateAllLayoutsGroups();
        ForceUpdateAllRewardsParentsThatNeedToAdjustItsHeight();
        // Heights are adjusted at once and again at the end of the frame, since card sizes may
        // still change within the frame.
        StartRoutine(IE_AdjustAtEndOfFrame());
    }

    // The engine lays every group out each frame before drawing; nothing is left to force here.
    public void ForceUpdateAllLayoutsGroups()
    {
    }

    public void ForceUpdateAllRewardsParentsThatNeedToAdjustItsHeight()
    {
        foreach (var container in allIncreaseItemsToUpdate)
        {
            if (container)
            {
                container.InitializeAdjustHeight();
                container.AdjustHeight();
            }
        }
    }

    public bool HasClaimableReward() => allCardsSpawned.Exists(card => card && card.IsClaimable());

    public void ClaimAllCardRewards()
    {
        // The loop runs over a copy because changing a list during foreach throws, and a claim
        // raises events whose handlers could touch this one.
        foreach (var card in allCardsSpawned.ToArray())
        {
            if (card && card.IsClaimable())
            {
                card.ForceClaimReward();
            }
        }
    }

    private IEnumerator IE_AdjustAtEndOfFrame()
    {
        yield return WaitForEndOfFrame.Instance;
        ForceUpdateAllRewardsParentsThatNeedToAdjustItsHeight();
    }
}
