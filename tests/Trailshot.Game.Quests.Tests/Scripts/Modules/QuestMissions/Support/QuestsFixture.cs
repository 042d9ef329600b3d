/*
 * Starts a whole game over a temporary folder for one test and gives short paths to the objects
 * the quest tests touch. The constructor runs the start-up against that folder and keeps the clock
 * it returns. Most accessors look up the live singletons at each call instead of holding them, so
 * they follow whatever the running game has installed. A test builds records with Quest, puts them
 * in play with UseQuests and reaches their trackers through Tracker. Dispose must end each test,
 * as it stops the game and removes the folder.
 */
using KorvoPackage.DataBaseAndPlayerPrefs;
using Scripts.General;
using Scripts.Modules.ItemModule;
using Scripts.Modules.QuestMissions.Controllers;
using Systems.QuestMissions;
using Systems.QuestMissions.DailyAndWeeklyQuests;
using Systems.QuestMissions.QuestMissionsBehaviours;
using Trailshot.Engine.Core;
using Trailshot.Engine.Hosting;
using Trailshot.Engine.Logging;
using Trailshot.Engine.Timing;
using Trailshot.Game.Tests.Support;

namespace Trailshot.Game.Tests.QuestMissions.Support;

/// <summary>
/// The quests as the real start-up leaves them for a returning player on the main menu, over a
/// folder and a clock of the test's own. Quests a test adds are saved records with their trackers.
/// </summary>
public sealed class QuestsFixture : IDisposable
{
    private readonly GameHost _game = new();

    public QuestsFixture()
    {
        // The host already exists here, because field initialisers run before the constructor
        // body; the folder must exist before the start-up is pointed at it.
        Folder = Directory.CreateTempSubdirectory("trailshot-quests-").FullName;
        Clock = RealStartUp.Run(_game.Host.Runtime, Folder);
    }

    public string Folder { get; }

    public ManualClock Clock { get; }

    public HeadlessHost Host => _game.Host;

    public Runtime Runtime => _game.Host.Runtime;

    public CapturingLogSink Logs => Host.Logs;

    public PlayerDataBaseManager Record => PlayerDataBaseManager.Instance!;

    public QuestMissionsManager Manager => QuestMissionsManager.Instance!;

    public QuestMissions_DailyAndWeeklyQuestGiverManager Giver => Manager.DailyAndWeeklyQuestsGiverManager!;

    public QuestMissions_DailyQuestsTimerManager DailyTimer => Manager.DailyQuestsTimerManager!;

    public QuestMissions_WeeklyQuestsTimerManager WeeklyTimer => Manager.SceneObject.GetComponent<QuestMissions_WeeklyQuestsTimerManager>()!;

    public AllDailyAndWeeklyQuestsData Pool => GameManager.Instance!.AllDailyAndWeeklyQuestsData!;

    public List<C_DailyAndWeeklyQuestItemData> Saved => Record.GetCurrentDailyAndWeeklyQuests();

    public int Amount(ItemKey key) => Record.GetItemAmount(key);

    /// <summary>
    /// Target and progress are single-entry lists, so the quest has one objective. Without a
    /// uniqueId, Quest("hunt", 3) gets "hunt-test"; two quests sharing a questId need explicit ids,
    /// since Tracker looks them up by questUniqueId.
    /// </summary>
    public static C_DailyAndWeeklyQuestItemData Quest(string questId, float target, float done = 0f, E_QuestState state = E_QuestState.OnGoing, int slot = 0, string? uniqueId = null, params S_ItemAmount[] rewards) => new()
    {
        title = questId + " title",
        description = questId + " description",
        rewardsList = [.. rewards],
        questType = E_QuesType.DailyQuest,
        questState = state,
        slot = slot,
        objectiveAmount = [target],
        currentObjectiveAmountsProgress = [done],
        questId = questId,
        questUniqueId = uniqueId ?? questId + "-test",
    };

    /// <summary>Replaces the saved quests with these, gives the ongoing ones trackers and lets them start.</summary>
    public void UseQuests(params C_DailyAndWeeklyQuestItemData[] quests) => QuestsInPlay.Replace(Host, quests);

    public QuestMissionBehaviourParent Tracker(C_DailyAndWeeklyQuestItemData quest) => Manager.GetSpecificMission(quest.questUniqueId)!;

    public void Dispose()
    {
        // The game goes down before its folder is deleted, so it is not running over a folder that
        // is gone.
        _game.Dispose();
        Directory.Delete(Folder, recursive: true);
    }
}
