/*
 * Runs the debug console's options against a started game and checks what they change in the
 * player's record, the running match, the logs, the clipboard or the requests to the web service.
 * Most tests open a StartUpHost and call RealStartUp.Run before fetching the options, because the
 * start-up is what registers the container with the console. Tests that need a match use
 * StartUpFixture with a FakeWebService and run frames until the gameplay scene holds the object
 * they inspect. An option is used either through the container's own properties and methods or, as
 * the console does it, through ConsoleOption by name.
 */
using KorvoPackage.DataBaseAndPlayerPrefs;
using KorvoPackage.RuntimeDebugging.InGameConsole;
using Scripts.General;
using Scripts.Modules.Debug;
using Scripts.Modules.Gameplay;
using Scripts.Modules.ItemModule;
using Trailshot.Engine.Core;
using Trailshot.Engine.Logging;
using Networking;
using Scripts.General.Advertise;
using Scripts.General.Advertise.Sdk;
using Trailshot.Game.Tests.MainMenu;
using Trailshot.Game.Tests.StartUp;
using Trailshot.Game.Tests.Support;
using Trailshot.Game.Tests.WebService;

namespace Trailshot.Game.Tests.Debug;

public sealed class DebugConsoleOptionsTests
{
    [DebugOnlyFact]
    public void The_start_up_registers_one_options_container_with_the_console_and_its_values_keep_inside_their_ranges()
    {
        using var game = new StartUpHost("trailshot-console-");
        RealStartUp.Run(game.Host.Runtime, game.Folder);
        var options = Assert.IsType<DebugConsoleOptions>(Assert.Single(DebugConsole.Instance!.Containers));

        // TrySet takes text as a user would type it and clamps what it parses: 12000 comes down to
        // 9999. "0,5" is read as one half and raised to 1; had the comma been dropped, the result
        // would be 5. Text that is no number returns false and leaves the last value.
        var damage = ConsoleOption.Of(options).Single(option => option.Name == nameof(DebugConsoleOptions.GunDamage));
        Assert.Equal("Gun Stats", damage.Category);
        Assert.True(damage.TrySet("12000"));
        Assert.Equal(9999f, options.GunDamage);
        Assert.True(damage.TrySet("0,5"));
        Assert.Equal(1f, options.GunDamage);
        Assert.False(damage.TrySet("strong"));
        Assert.Equal(1f, options.GunDamage);

        game.Host.Click(DebugConsoleView.OpenCaption);
        game.Host.Step();
        Assert.Contains("1.Resources", game.Host.Labels);
        Assert.NotNull(game.Host.FindButton(nameof(DebugConsoleOptions.AddCash)));
    }

    /// <summary>
    /// The first tour has room for 400 trophies in a new record, so 1000 is cut to 400 while 100
    /// goes in whole.
    /// </summary>
    [DebugOnlyTheory]
    [InlineData(100, 100)]
    [InlineData(1000, 400)]
    public void Trophies_are_added_on_the_chosen_tour_up_to_its_room(int amount, int added)
    {
        using var game = new StartUpHost("trailshot-console-");
        RealStartUp.Run(game.Host.Runtime, game.Folder);
        var options = Options();

        // The amount and the tour are inputs of the call below, so they have to be set before it.
        options.AmountToAdd = amount;
        options.TourToAdd = DebugConsoleOptions.TourType.Tour1;
        options.AddTrohpiesOnTour();

        Assert.Equal(added, GameManager.Instance!.trophiesManager!.GetTrophiesPerTour("Tour 1"));
    }

    [DebugOnlyFact]
    public void Cash_from_the_console_is_saved_but_adds_nothing_to_the_weekly_cash_league()
    {
        using var service = new FakeWebService();
        using var game = new StartUpHost("trailshot-console-");
        RealStartUp.Run(game.Host.Runtime, game.Folder);
        // Set after the start-up, so requests sent from here on reach the fake service.
        NetworkRequestSenderAndReceiver.baseUrl = service.BaseUrl;
        var record = PlayerDataBaseManager.Instance!;
        var cash = record.GetItemAmount(ItemKey.CASH);

        Options().AmountToAdd = 100;
        Options().AddCash();
        Assert.Equal(cash + 100, record.GetItemAmount(ItemKey.CASH));

        // A match's cash prize, given after it, is what the league hears of: once its increment and the
        // board refresh that follows it have arrived, an increment for the console's cash would have too.
        GameManager.Instance!.ItemsManager!.ItemsGiverHelper.CollectItem(new S_ItemAmount(ItemKey.CASH, 37), SourceType.EndGame);
        // The limit is in real time because the requests arrive independently of the game's clock,
        // and the short sleep yields between frames. When the 15 seconds run out the loop simply
        // ends and the assertions below decide.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!service.Received.Any(request => request.Route == ServiceRoute.Leaderboard) && clock.Elapsed.TotalSeconds < 15)
        {
            game.Host.Step();
            Thread.Sleep(1);
        }

        // Single carries the point of the test: a second increment, for the console's 100, would
        // fail it even if the prize's 37 had arrived.
        var increment = Assert.Single(service.Received, request => request.Route == ServiceRoute.IncrementCash);
        Assert.Equal("""{"amount":37}""", increment.Body);
        // Both amounts are in the record, 100 from the console and 37 from the prize, although the
        // league heard of the 37 alone.
        Assert.Equal(cash + 137, PlayerDataBaseManager.Instance!.GetItemAmount(ItemKey.CASH));
    }

    /// <summary>
    /// Saved levels count from 0, so gear level 1 is saved as 0. The highest saved level is 9, and
    /// 11, which lies past the end, is held there.
    /// </summary>
    [DebugOnlyTheory]
    [InlineData(1, 0)]
    [InlineData(11, 9)]
    public void The_gear_level_is_counted_from_one_and_kept_inside_the_levels(int gearLevel, int level)
    {
        using var game = new StartUpHost("trailshot-console-");
        RealStartUp.Run(game.Host.Runtime, game.Folder);
        var options = Options();

        options.GearLevel = gearLevel;
        options.SetGearLevel();

        var gear = PlayerDataBaseManager.Instance!.GearSaveData;
        Assert.All(gear.savedGunsData, gun => Assert.Equal(level, gun.GunLevel));
        Assert.All(gear.savedHunterData, hunter => Assert.Equal(level, hunter.level));
    }

    [DebugOnlyFact]
    public void Match_and_menu_options_only_act_where_they_belong()
    {
        using var game = new StartUpHost("trailshot-console-");
        RealStartUp.Run(game.Host.Runtime, game.Folder);
        var options = Options();

        // The start-up has not led into a match yet, so the option finds no gameplay scene and
        // logs a warning instead of failing.
        options.SetStatsInGameplay();
        Assert.True(game.Host.Logs.Contains(LogLevel.Warning, "Not in gameplay"));

        // An empty scene is neither menu nor match, so the menu option has nothing to act on. The
        // chest count is taken after the change of scene and must stay the same.
        RealStartUp.LeaveForEmptyScene(game.Host.Runtime, "Elsewhere");
        game.Host.Step(3);
        var chests = PlayerDataBaseManager.Instance!.ChestsSaveData.chestSaveDataList.Count;
        options.AddChest();
        Assert.True(game.Host.Logs.Contains(LogLevel.Warning, "Not in main menu"));
        Assert.Equal(chests, PlayerDataBaseManager.Instance.ChestsSaveData.chestSaveDataList.Count);
    }

    /// <summary>
    /// Halves go to the even neighbour: 2.5 becomes 2 and 3.5 becomes 4. Rounding halves up would
    /// give 3 for the first case, and truncating would give 3 for the second.
    /// </summary>
    [DebugOnlyTheory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    public void Stats_set_in_a_running_match_round_the_ammunition_damage_half_to_even(float damage, int applied)
    {
        using var service = new FakeWebService();
        using var game = new StartUpFixture(service);
        game.Launch();
        // The options write into the human player's stats, which exist once a match has started,
        // so the test waits for them before setting anything.
        Assert.True(game.RunUntil(() => GameplaySceneManager.Instance?.playerGameStats is not null), "no match started");
        var options = Options();

        options.AmmoDamage = damage;
        options.HunterZoomTime = 3f;
        options.SetStatsInGameplay();

        var human = GameplaySceneManager.Instance!.playerGameStats!;
        Assert.Equal(applied, human.ammoStats!.damage);
        // The zoom time is taken over as a float, without the rounding the damage goes through.
        Assert.Equal(3f, human.hunterLevelData!.zoomTime);
    }

    [DebugOnlyFact]
    public void Log_copies_carry_each_message_and_split_at_the_session_start()
    {
        using var game = new StartUpHost("trailshot-console-");
        RealStartUp.Run(game.Host.Runtime, game.Folder);
        var console = DebugConsole.Instance!;
        var options = Options();
        var clipboard = game.Host.Runtime.Services!.Clipboard;
        var before = console.Entries.Count;

        options.CopyAllLogs();
        var all = clipboard.Text;
        // Until the session start index is moved, the last session covers every entry and both
        // copies are equal.
        options.CopyLastSessionLogs();
        Assert.Equal(all, clipboard.Text);

        // The count taken earlier is the index the next entry will get, so the session now begins
        // with the error logged below.
        DebugConsoleOptions.sessionStartIndex = before;
        game.Host.Runtime.Log.Error("The bear escaped the map");
        options.CopyLastSessionLogs();
        Assert.StartsWith("[Error] The bear escaped the map\n", clipboard.Text, StringComparison.Ordinal);
        options.CopyAllLogs();
        // New entries are appended, so the full copy still begins with the text copied before the
        // error.
        Assert.StartsWith(all, clipboard.Text, StringComparison.Ordinal);
        Assert.Contains("[Error] The bear escaped the map", clipboard.Text, StringComparison.Ordinal);
        options.CopyAllLogErrors();
        Assert.DoesNotContain("[Log]", clipboard.Text, StringComparison.Ordinal);
        Assert.Contains("[Error] The bear escaped the map", clipboard.Text, StringComparison.Ordinal);
    }

    [DebugOnlyFact]
    public void Opening_a_free_chest_from_the_console_takes_one_from_the_stack_and_an_empty_stack_only_says_so()
    {
        using var visit = new MainMenuVisit();
        var record = PlayerDataBaseManager.Instance!;
        // Empties the stack first, since the record may already hold free chests and the refusal
        // is expected at 0.
        while (record.FreeChestStack > 0)
        {
            record.RemoveFreeChestStack();
        }

        Options().TryOpenFreeChest();
        Assert.True(visit.Game.Host.Logs.Contains(LogLevel.Warning, "Can't open free chest. Stack: 0."));
        Assert.Null(GameManager.Instance!.ChestManager!.openChestManager);

        // With one chest on the stack the same call opens it, and the count returns to 0 because
        // opening consumes the chest.
        record.AddFreeChestStack();
        Options().TryOpenFreeChest();
        Assert.NotNull(GameManager.Instance.ChestManager.openChestManager);
        Assert.Equal(0, record.FreeChestStack);
    }

    [DebugOnlyFact]
    public void The_mediation_debugger_shows_whether_the_ads_sdk_is_up_and_each_unit_in_its_state_as_it_changes()
    {
        using var game = new StartUpHost("trailshot-console-");
        RealStartUp.Run(game.Host.Runtime, game.Folder);
        var option = ConsoleOption.Of(Options()).Single(o => o.Name == nameof(DebugConsoleOptions.ShowMediationDebugger));
        Assert.Equal("5.RewardedAdsSdk", option.Category);
        // Gives the ads SDK a second to initialize and load, so the free chest unit is ready by
        // the time the debugger opens.
        game.Host.StepSeconds(1f);

        option.Press();
        game.Host.Step();
        Assert.Contains(MediationDebugger.Title, game.Host.Labels);
        Assert.Contains(MediationDebugger.SdkText(initialized: true), game.Host.Labels);
        Assert.Contains(MediationDebugger.UnitText(AdvertiseKeys.FreeChestKey, "Ready"), game.Host.Labels);

        // The debugger stays open while the ad is shown, so the changed state must appear in it
        // after one frame without reopening.
        GameManager.Instance!.AdvertiseService!.ShowRewardedAd(AdvertiseKeys.FreeChestKey, null, null);
        game.Host.Step();
        Assert.Contains(MediationDebugger.UnitText(AdvertiseKeys.FreeChestKey, "Showing"), game.Host.Labels);

        game.Host.Click(MediationDebugger.CloseButtonName);
        game.Host.Step();
        Assert.Null(MediationDebugger.Current);
        Assert.DoesNotContain(MediationDebugger.Title, game.Host.Labels);
    }

    [DebugOnlyFact]
    public void The_speed_logger_follows_the_animal_of_the_running_turn_and_outside_a_match_only_warns()
    {
        // The menu host is disposed before the match host is created, because both work through
        // the same static instances.
        using (var menu = new StartUpHost("trailshot-console-"))
        {
            RealStartUp.Run(menu.Host.Runtime, menu.Folder);
            Options().LogAnimalSpeed();
            Assert.True(menu.Host.Logs.Contains(LogLevel.Warning, "Not in gameplay"));
        }

        using var service = new FakeWebService();
        using var game = new StartUpFixture(service);
        game.Launch();
        Assert.True(game.RunUntil(() => GameplaySceneManager.Instance?.StageManager?.currentAnimalInstance is not null), "no turn was set up");
        var animal = GameplaySceneManager.Instance!.StageManager!.currentAnimalInstance!;

        Options().LogAnimalSpeed();
        // The repeated call must not attach a second logger; Single below would fail on two
        // components.
        Options().LogAnimalSpeed();
        game.Host.Step(3);

        var logger = Assert.Single(animal.SceneObject.GetComponents<Debug_AnimalSpeed>());
        Assert.Same(animal.Transform, logger.target);
        Assert.True(game.Host.Logs.Contains(LogLevel.Info, "[Debug_AnimalSpeed] Velocidade real: "));
    }

    /// <summary>
    /// Requires a finished start-up, and Single throws unless exactly one container is registered.
    /// </summary>
    private static DebugConsoleOptions Options() => (DebugConsoleOptions)DebugConsole.Instance!.Containers.Single();
}
