using KorvoPackage.DataBaseAndPlayerPrefs;
using Systems.QuestMissions;
using Systems.QuestMissions.DailyAndWeeklyQuests;
using Trailshot.Engine.Hosting;

namespace Trailshot.Game.Tests.QuestMissions;

/// <summary>Puts a test's own quests in play in a game the real start-up has run.</summary>
public static class QuestsInPlay
{
    /// <summary>Replaces the saved quests with these, gives the ongoing ones trackers and lets them start.</summary>
    public static void Replace(HeadlessHost host, params C_DailyAndWeeklyQuestItemData[] quests)
    {
        var manager = QuestMissionsManager.Instance!;
        var giver = manager.DailyAndWeeklyQuestsGiverManager!;
        foreach (var (_, tracker) in giver.allCurrentSpawnedQuestsBehaviours.ToArray())
        {
            manager.RequestDeleteQuestBehaviour(tracker);
        }

        giver.allCurrentSpawnedQuestsBehaviours.Clear();
        giver.allCurrentQuestsData.Clear();
        var record = PlayerDataBaseManager.Instance!;
        var saved = record.GetCurrentDailyAndWeeklyQuests();
        saved.Clear();
        saved.AddRange(quests);
        record.SaveDataToDatabase();
        giver.FillSOWithCurrentDatabaseQuests();
        giver.CreateDailyQuestBehaviours();
        host.Step();
    }
}
