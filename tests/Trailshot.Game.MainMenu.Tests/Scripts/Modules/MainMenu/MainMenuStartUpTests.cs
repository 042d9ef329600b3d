/*
 * Checks how the main menu starts up: the services it needs are filled, its parts initialise in a
 * fixed order, and the header follows later changes to the player record. A MainMenuVisit runs the
 * start-up, and an optional callback can alter the menu before its parts are initialised. The
 * order test uses that callback to plant RecordingPart objects, which write to a shared
 * ServiceJournal when they are initialised. The journal's entries then show both the order and
 * what was already on screen at each step.
 */
using KorvoPackage.Popups;
using Scripts.Audio;
using Scripts.General;
using Scripts.Modules.MainMenu;
using Trailshot.Engine.Core;
using Trailshot.Game.Tests.ServiceLocator;

namespace Trailshot.Game.Tests.MainMenu;

public sealed class MainMenuStartUpTests
{
    [Fact]
    public void The_command_line_main_menu_runs_the_start_up_and_shows_a_new_record_in_the_header()
    {
        using var visit = new MainMenuVisit();
        var labels = visit.Game.Host.Labels;

        Assert.Contains(visit.Game.Record!.GetPlayerName(), labels);
        // A new record starts with 200 cash, the figure that other amounts here build on.
        Assert.Contains("200", labels);
        Assert.Contains("HUNT", labels);
        Assert.Null(visit.Game.Host.Runtime.FindObjectOfType<MainMenuFade>());

        var services = GameManager.Instance!;
        Assert.NotNull(services.PurchasePopUpManager!.gemsToCashConversionPurchasePopupTemplate);
        Assert.NotEmpty(services.ShopData!.GemDeals);
        var avatars = services.OpponentProfilePicturesData!;
        Assert.NotNull(avatars.DefaultAvatar);
        // An empty picture list would leave nothing to draw an avatar from, so the three lists are
        // checked one by one.
        Assert.All(new[] { avatars.maleProfilePictures, avatars.femaleProfilePictures, avatars.otherProfilePictures }, Assert.NotEmpty);
        Assert.Equal(0.1f, avatars.chanceToBeDefault);
        Assert.NotNull(services.MatchmakingSpawner);

        var debug = services.DebugManager!;
        debug.Debug_ForceRecordingMode();
        Assert.True(debug.forceRecordingMode);
        debug.Debug_ResetRecordingMode();
        Assert.False(debug.forceRecordingMode);
    }

    [Fact]
    public void The_parts_come_up_in_their_fixed_order_skipping_absent_ones_and_the_looping_music_is_left_playing()
    {
        var journal = new ServiceJournal();
        // An unlikely volume, so that finding it again afterwards means the start-up did not set
        // the volume anew.
        const float marker = 0.123f;
        using var visit = new MainMenuVisit(menu =>
        {
            // What the steps before each part have done is written down with it.
            string Header() => $"name {menu.playerNameView!.playerNameText!.Text != string.Empty}, cash {menu.playerCashCurrencyView!.currencyAmountText!.Text}, carousel {menu.selectTourView!.selectedTour is not null}, tabs {menu.bottomTabsController!.previousSelectedButton is not null}";
            // The Header function is passed, not its result: it runs when the part is initialised
            // and so describes the menu at that moment.
            menu.chestSlotsManager = new RecordingPart("chest slots", journal, Header);
            menu.shopManager = new RecordingPart("shop", journal, Header);
            menu.specialOffersManager = new RecordingPart("offers", journal, Header);
            menu.automaticPopupManager = new RecordingPart("automatic popups", journal, Header);
            var holder = new SceneObject("RecordingLeague");
            GameManager.Instance!.leaderboardManagers = holder.AddComponent(new RecordingLeaderboardsManager(journal));

            var music = AudioManager.Instance!;
            // The menu music is already playing before the menu comes up, as it would be on a
            // return from elsewhere.
            music.PlayMusic(MusicData.MusicKey.MainMenu, true);
            music.musicAudioSource!.Volume = marker;
        });

        // Tabs turns from False to True between the shop and the offers, which places the tabs'
        // own start between those two parts. Name, cash and carousel are ready before the first
        // part, and the league update comes last. Moving a step in the start-up changes these
        // lines.
        Assert.Equal(
        [
            "chest slots: name True, cash 200, carousel True, tabs False",
            "shop: name True, cash 200, carousel True, tabs False",
            "offers: name True, cash 200, carousel True, tabs True",
            "automatic popups: name True, cash 200, carousel True, tabs True",
            "LeaderboardsManager.UpdateLeaderboards",
        ], journal.Entries);
        var source = AudioManager.Instance!.musicAudioSource!;
        Assert.True(source.IsPlaying && source.Loop);
        Assert.Equal(marker, source.Volume);
        Assert.Equal(MainMenuSceneManager.MainMenuState.HOME, visit.Menu.CurrentState);
    }

    [Fact]
    public void Item_changes_redraw_the_currencies_and_a_rename_the_name()
    {
        using var visit = new MainMenuVisit();
        var record = visit.Game.Record!;

        // From 0 gems and 200 cash, the changes lead to the labels 7 and 150.
        record.AddItem(new(Scripts.Modules.ItemModule.ItemKey.GEM, 7), "test");
        record.RemoveItem(new(Scripts.Modules.ItemModule.ItemKey.CASH, 50), "test");
        record.ChangePlayerName("Marksman");
        // The labels are read after a frame, once the redraw has had its chance to run.
        visit.Game.Host.Step();

        var labels = visit.Game.Host.Labels;
        Assert.Contains("7", labels);
        Assert.Contains("150", labels);
        Assert.Contains("Marksman", labels);
        Assert.Same(visit.Menu.playerCashCurrencyView!.CurrencyImageTransform, visit.Menu.GetTopPosOfCurrency(Scripts.Modules.ItemModule.ItemKey.CASH));
        // The lookup answers null for gems, so a caller must be ready for a currency without a
        // position.
        Assert.Null(visit.Menu.GetTopPosOfCurrency(Scripts.Modules.ItemModule.ItemKey.GEM));
    }

    private sealed class RecordingPart(string name, ServiceJournal journal, Func<string> state) : IInitializable
    {
        /// <summary>
        /// Calls state at this point, not at construction, so the entry holds what earlier steps
        /// have done.
        /// </summary>
        public void Initialize() => journal.Add($"{name}: {state()}");
    }
}
