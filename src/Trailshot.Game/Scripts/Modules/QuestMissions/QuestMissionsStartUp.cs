using Scripts.General;
using Scripts.General.UI;
using Scripts.Modules.QuestMissions.Controllers;
using Systems.QuestMissions.DailyAndWeeklyQuests;
using Systems.QuestMissions.DailyAndWeeklyQuests.Cards;
using Systems.QuestMissions.Data;
using Systems.QuestMissions.QuestMissions.UiComponentScripts;
using Systems.QuestMissions.QuestMissionsControllers;
using Trailshot.Engine.Assets;
using Trailshot.Engine.Core;
using Trailshot.Engine.Logging;
using Trailshot.Engine.Scenes;
using Trailshot.Engine.UI;

namespace Systems.QuestMissions;

/// <summary>
/// What the first scene sets up for quests: the content, and the persistent quest service with its
/// giver, timers, rewards and the progress boxes' own canvas, which shows over every scene.
/// </summary>
public static class QuestMissionsStartUp
{
    /// <summary>Over the match's screens and the main menu's popups, under the loading screen.</summary>
    public const int ProgressBoxSortingOrder = 88;

    public static void Build(SceneBuildContext context, GameManager gm, DataAssetRegistry? assets)
    {
        // Saved quests and pool rows name their card; this finds the card again, in any run.
        QuestCardTemplateReferenceJsonConverter.ResolveTemplate = QuestCardTemplates.Find;
        var problems = new List<string>();
        var definitions = QuestContentLoader.LoadDefinitions(assets, problems);
        gm.allQuestsMissionsData = new AllQuestMissionsData { allQuestMissions = definitions };
        gm.allDailyAndWeeklyQuestsData = new AllDailyAndWeeklyQuestsData
        {
            allQuests = [.. definitions],
            allQuestsDataFromExcell = QuestContentLoader.LoadPool(assets, problems),
        };
        gm.allDailyAndWeeklyCurrentSeasonData = QuestContentLoader.LoadTracks(assets, problems) ?? new AllDailyAndWeeklyCurrentSeasonData();
        foreach (var problem in problems)
        {
            Logger.Error("[Quests] " + problem);
        }

        var o = context.CreateObject("QuestMissionsManager");
        var manager = o.AddComponent<QuestMissionsManager>();
        // The giver comes first: it loads the saved quests before the daily timer can reset them.
        manager.dailyAndWeeklyQuestsGiverManager = o.AddComponent<QuestMissions_DailyAndWeeklyQuestGiverManager>();
        manager.dailyQuestsTimerManager = o.AddComponent<QuestMissions_DailyQuestsTimerManager>();
        o.AddComponent<QuestMissions_WeeklyQuestsTimerManager>();
        manager.rewardsGiverManager = o.AddComponent<QuestMissionsRewardsGiverManager>();
        gm.questMissionsManager = manager;

        var boxes = context.CreateObject("QuestProgressBoxes", o.Transform);
        ScreenCanvas.Create(boxes, ProgressBoxSortingOrder);
        var popup = boxes.AddComponent<QuestMissionController_ShowMissionsProgressTopPopup>();
        popup.parentOfQuestUpdateBox = boxes.Transform;
        popup.questProgressUpdateBoxTemplate = QuestProgressBoxTemplate.Create();
    }
}
