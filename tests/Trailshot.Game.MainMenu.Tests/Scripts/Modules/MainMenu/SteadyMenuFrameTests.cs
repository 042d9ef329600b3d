using Scripts.Modules.MainMenu;
using Scripts.Modules.QuestMissions.DailyAndWeeklyQuests.MainMenuUIPage;
using Trailshot.Game.Tests.Support;

namespace Trailshot.Game.Tests.MainMenu;

/// <summary>The main menu's screens, once they have come in and while the clock stands, allocate nothing in a frame.</summary>
public sealed class SteadyMenuFrameTests : IDisposable
{
    private readonly GameHost _game = new();
    private readonly string _folder = Directory.CreateTempSubdirectory("trailshot-steady-").FullName;

    // The player's build: the developers' frame-rate counter writes its figure twice a second.
    public SteadyMenuFrameTests() => RealStartUp.Run(_game.Host.Runtime, _folder, debugBuild: false);

    public static TheoryData<string> Screens() => ["home", "gear", "ammunition", "shop", "league", "quests page"];

    public void Dispose()
    {
        _game.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_steady_frame_allocates_nothing_on_the_frames_thread(string screen)
    {
        var menu = MainMenuSceneManager.Instance!;
        var tabs = menu.BottomTabsController!;
        Action open = screen switch
        {
            "gear" => tabs.ChangeToInventory,
            "ammunition" => tabs.ChangeToAmmo,
            "shop" => tabs.ChangeToShop,
            "league" => tabs.ChangeToLeaderboard,
            "quests page" => ((QuestMissions_DailyAndWeeklyUIPageManager)menu.pageManager!).OnClickedOpenMissions,
            _ => tabs.ChangeToHome,
        };
        open();

        // Past the entrances and the first of everything that ticks (the first internet check comes at 5 s).
        _game.Host.StepSeconds(6f);

        // Two seconds of game time: every countdown and poll that ticks each second or half second runs.
        var before = GC.GetAllocatedBytesForCurrentThread();
        _game.Host.Step(120);

        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
