/*
 * Prepares a saved record with quests in several states, then runs the real start-up and opens the
 * quests page on top of the main menu. Build writes the record before the opener exists, because
 * the start-up that the opener triggers works from it. The opener outlives the scene change and
 * checks each frame until the menu is ready.
 */
using Database;
using KorvoPackage.DatabaseAndData;
using KorvoPackage.HelperScripts;
using Scripts.General;
using Scripts.Modules.ItemModule;
using Scripts.Modules.MainMenu;
using Scripts.Modules.QuestMissions.DailyAndWeeklyQuests.MainMenuUIPage;
using Systems.QuestMissions.DailyAndWeeklyQuests;
using Systems.QuestMissions.DailyAndWeeklyQuests.Cards;
using Trailshot.Engine.Core;
using Trailshot.Engine.Scenes;
using Trailshot.Game;

namespace Trailshot.Demo;

/// <summary>
/// The quests page open on the main menu of a player part way through the day: a claimable quest, an
/// ongoing one, a claimed one, the watch-advertisement quest at 2 of 3, and daily experience that
/// has reached two thresholds, the first already collected.
/// </summary>
public static class QuestsDemoScene
{
    public const string Name = "MainMenu/Quests";

    public static void Register(SceneRegistry registry) => registry.Register(Name, Build);

    private static void Build(SceneBuildContext context)
    {
        DemoRecordFolder.Use(context.Runtime, "quests-demo");
        // The record is written only when none exists, so progress made in the demo lasts between
        // runs, and a change to Record shows only after the old file is gone.
        if (!File.Exists(AESDataClassesHelper.RecordFilePath))
        {
            AESDataClassesHelper.SaveDataToDataBase(Record());
        }

        var o = context.CreateObject("QuestsDemo");
        // Start replaces the current scene, so without this the opener would go with it before it
        // could open the page.
        context.Runtime.DontDestroyOnLoad(o);
        o.AddComponent<PageOpener>();
    }

    private static DatabaseData Record()
    {
        var data = DemoRecords.Returning(1200, 25);
        var record = data.databaseData;
        // The 55 daily points lie beyond the threshold of 25, which the next line marks as
        // collected.
        record.Items.AddRange([new S_ItemAmount(ItemKey.dailyMissionsXp, 55), new S_ItemAmount(ItemKey.weeklyMissionsXp, 160)]);
        record.dailyXpProgressCollectedRewards = [25];
        record.nextDailyQuestsReset = ThisProjectHelperFunctionsUtility.ConvertDateTimeToString(ThisProjectHelperFunctionsUtility.Get8AMNextDayLATime());
        record.nextWeeklyQuestsReset = ThisProjectHelperFunctionsUtility.ConvertDateTimeToString(ThisProjectHelperFunctionsUtility.Get8AmNextXDays(7));
        record.allCurrentDailyAndWeeklyQuests =
        [
            Quest("perfectKills", "Dead Centre", "Make 2 perfect shots", 1, 2, E_QuestState.OnGoing, ItemKey.CASH, 150),
            Quest("hitBrain", "Clean Shot", "Hit the brain 3 times", 3, 3, E_QuestState.Claimed, ItemKey.CASH, 150),
            Quest("playHunts", "Out On The Trail", "Play 3 hunts", 3, 3, E_QuestState.Claimable, ItemKey.dailyMissionsXp, 20),
            Quest("watchAds", "Sponsored Hunt", "Watch 3 ads", 2, 3, E_QuestState.OnGoing, ItemKey.dailyMissionsXp, 15, QuestCardTemplates.WatchAd),
        ];
        return data;
    }

    /// <summary>
    /// Builds a daily quest with a single objective and two rewards: the given one and a fixed 100
    /// CASH. A quest whose own reward is 150 CASH therefore lists 150 and 100 as separate entries.
    /// </summary>
    private static C_DailyAndWeeklyQuestItemData Quest(string id, string title, string description, float done, float target, E_QuestState state, ItemKey reward, float amount, object? card = null) => new()
    {
        title = title,
        description = description,
        rewardsList = [new S_ItemAmount(reward, amount), new S_ItemAmount(ItemKey.CASH, 100)],
        questType = E_QuesType.DailyQuest,
        questState = state,
        overrideQuestItemCard = card,
        objectiveAmount = [target],
        currentObjectiveAmountsProgress = [done],
        questId = id,
        questUniqueId = id + "-demo",
    };

    // Opens the real start-up, then the quests page once the main menu is up.
    private sealed class PageOpener : Component
    {
        private bool _opened;

        protected override void Start() => Runtime.Scenes.LoadScene(GameSetup.FirstScene);

        protected override void Update()
        {
            // Waits while a loading manager reports loading, and until the menu's page manager
            // exists and is of the quests type. A missing loading manager does not hold it back.
            if (_opened || GameManager.Instance?.LoadingManager is { IsLoading: true }
                || MainMenuSceneManager.Instance?.pageManager is not QuestMissions_DailyAndWeeklyUIPageManager page)
            {
                return;
            }

            // The opener stays alive after this, so the flag keeps it from reopening the page once
            // the player has closed it.
            _opened = true;
            page.OnClickedOpenMissions();
        }
    }
}
