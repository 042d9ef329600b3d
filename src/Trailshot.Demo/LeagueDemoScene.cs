using Database;
using KorvoPackage.DatabaseAndData;
using KorvoPackage.DataBaseAndPlayerPrefs;
using KorvoPackage.HelperScripts;
using Scripts.Modules.ItemModule;
using Scripts.Modules.Leaderboards;
using Scripts.Modules.Leaderboards.Division;
using Scripts.Modules.MainMenu;
using Trailshot.Engine.Core;
using Trailshot.Engine.Scenes;
using Trailshot.Game;

namespace Trailshot.Demo;

/// <summary>
/// The weekly league without a web service, each over a record of its own written fresh, through the
/// real start-up: "League/Week" opens the LEADERBOARD tab on a running week (the player tenth, two days
/// left; "League/Week/1000" the same on a board of 1,000 rows, the player 500th); "League/Promoted" and "League/Relegated" open the main menu just after a week ended with
/// the player second, so the end-of-week popup comes up with a promotion or a relegation.
/// </summary>
public static class LeagueDemoScene
{
    public const string Week = "League/Week";
    public const string Promoted = "League/Promoted";
    public const string Relegated = "League/Relegated";

    /// <summary>The running week with a board of 1,000 rows, the player in the middle: how a long board scrolls and draws.</summary>
    public const string LongBoard = "League/Week/1000";

    public static void Register(SceneRegistry registry)
    {
        registry.Register(Week, context => Build(context, "league-week-demo", r => RunningWeek(r, 30, playerPosition: 10), openLeague: true));
        registry.Register(LongBoard, context => Build(context, "league-long-board-demo", r => RunningWeek(r, 1000, playerPosition: 500), openLeague: true));
        registry.Register(Promoted, context => Build(context, "league-promoted-demo", r => EndedWeek(r, DivisionTag.ROOKIE2, DivisionTag.ROOKIE3), openLeague: false));
        registry.Register(Relegated, context => Build(context, "league-relegated-demo", r => EndedWeek(r, DivisionTag.PROFESSIONAL1, DivisionTag.ROOKIE3), openLeague: false));
    }

    private static void Build(SceneBuildContext context, string folder, Action<DatabaseDataClass> league, bool openLeague)
    {
        DemoRecordFolder.Use(context.Runtime, folder);
        var data = DemoRecords.Returning(1200, 25);
        var record = data.databaseData;
        league(record);
        AESDataClassesHelper.SaveDataToDataBase(data);

        var starter = context.CreateObject("LeagueDemo");
        context.Runtime.DontDestroyOnLoad(starter);
        starter.AddComponent<Starter>().openLeague = openLeague;
    }

    private static void RunningWeek(DatabaseDataClass record, int rows, int playerPosition)
    {
        var now = ThisProjectHelperFunctionsUtility.UnixSecondsNow;
        var save = record.leaderboardsSaveData!;
        (save.previousDivision, save.currentDivision, save.currentSeason) = (DivisionTag.ROOKIE3, DivisionTag.ROOKIE3, 12);
        (save.startWeekLeaderboard, save.endWeekLeaderboard) = (now - (5 * 86_400), now + (2 * 86_400) + (5 * 3_600) + 1_234);
        save.saved_weeklyLeaderboard = Board(rows, playerPosition);
    }

    private static void EndedWeek(DatabaseDataClass record, DivisionTag from, DivisionTag to)
    {
        var now = ThisProjectHelperFunctionsUtility.UnixSecondsNow;
        var save = record.leaderboardsSaveData!;
        (save.previousDivision, save.currentDivision, save.currentSeason) = (from, to, 13);
        (save.startWeekLeaderboard, save.endWeekLeaderboard) = (now - 3_600, now + (7 * 86_400) - 3_600);
        save.saved_weeklyLeaderboard = Board(30, playerPosition: 15);
        save.OweWeekEnd(now - 3_600, Board(30, playerPosition: 2));
    }

    private static LeaderboardData Board(int rows, int playerPosition)
    {
        string[] names = ["Marta_K", "Deadeye", "Hollis", "Juniper", "Tomasz", "Reed_W", "Kestrel", "Bo_Hunt", "Aylin", "Quill"];
        var board = new LeaderboardData();
        for (var position = 1; position <= rows; position++)
        {
            var isPlayer = position == playerPosition;
            board.leaderboardSlots.Add(new LeaderboardSlotData(isPlayer ? "Ranger_Ann" : names[position % names.Length] + position, isPlayer, position, Math.Max(9_000, rows * 300) - (position * 270)));
        }

        return board;
    }

    // Runs the start-up from its own scene, then, once the main menu is up, opens the league tab.
    private sealed class Starter : Component
    {
        // Frames on the main menu before the tab changes: its start-up and fade have run by then.
        private const int FramesOnMenu = 30;

        public bool openLeague;
        private int _framesOnMenu;

        protected override void Start() => Runtime.Scenes.LoadScene(GameSetup.SceneToLoad(MainMenuScene.SceneName));

        protected override void Update()
        {
            if (openLeague && MainMenuSceneManager.Instance?.BottomTabsController is { } tabs && ++_framesOnMenu == FramesOnMenu)
            {
                tabs.ChangeToLeaderboard();
            }
        }
    }
}
