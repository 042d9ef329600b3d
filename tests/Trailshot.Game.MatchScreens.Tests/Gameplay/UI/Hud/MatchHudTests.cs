/*
 * Checks the in-match display against the state of a loaded match: score panels, turn clock,
 * magazine, gun label, banners and vignette. The constructor loads the first tour's match, and the
 * tests then move it on through the fixture, notify listeners or call the views directly. Most
 * effects are timed, so the host is stepped before they are read. Which side opens the match is
 * not assumed: tests read isHumanPlayerTurn, set it, or use the playing side's stats.
 */
using Scripts.Modules.Gameplay.Gear;
using Scripts.Modules.Gameplay.UI;
using Trailshot.Game.Tests.Gameplay.StagesModule;

namespace Trailshot.Game.Tests.Gameplay.UI.Hud;

public sealed class MatchHudTests : IDisposable
{
    private readonly FullMatchFixture _match = new();

    /// <summary>
    /// xUnit creates a new instance for each test case, so each one loads its own match.
    /// </summary>
    public MatchHudTests() => _match.LoadMatch(_match.Tours.GetFirstTour()!);

    private GameplayUiManager Ui => _match.Locator.UiManager!;

    public void Dispose() => _match.Dispose();

    [Fact]
    public void The_score_panels_show_each_sides_name_trophies_and_a_zero_score()
    {
        var player = Ui.MainPlayerGameStatsView!;
        var opponent = Ui.EnemyPlayerGameStatsView!;
        var info = _match.GameInfo.GameInfo!.opponentInfo;

        Assert.Equal(_match.Record.GetPlayerName(), player.txtName!.Text);
        Assert.Equal(_match.Record.GetPlayerTotalTrophies().ToString(System.Globalization.CultureInfo.InvariantCulture), player.txtTrophies!.Text);
        Assert.Equal(info.opponentName, opponent.txtName!.Text);
        Assert.Equal(info.opponentTrophies.ToString(System.Globalization.CultureInfo.InvariantCulture), opponent.txtTrophies!.Text);
        Assert.NotNull(opponent.playerAvatar!.Sprite);
        // An opponent may come without a sprite. The panel must still show some avatar, but only a
        // given sprite can be compared.
        if (info.opponentSprite is not null)
        {
            Assert.Same(info.opponentSprite, opponent.playerAvatar.Sprite);
        }
        Assert.Equal("$0", player.TxtMyCurrentPoints!.Text);
        Assert.Equal("$0", opponent.TxtMyCurrentPoints!.Text);
    }

    [Fact]
    public void Only_the_playing_sides_turn_clock_runs_and_it_empties_with_the_turn()
    {
        var human = _match.Stage.isHumanPlayerTurn;
        var playing = human ? Ui.MainPlayerGameStatsView! : Ui.EnemyPlayerGameStatsView!;
        var waiting = human ? Ui.EnemyPlayerGameStatsView! : Ui.MainPlayerGameStatsView!;
        Assert.True(playing.timeLeftContainer!.ActiveSelf);
        Assert.False(waiting.timeLeftContainer!.ActiveSelf);

        // Gameplay is initialised first so that the turn's time runs during the two seconds
        // stepped below.
        _match.Locator.InitializeGameplay();
        var max = _match.Stage.GetRoundMaxDuration();
        _match.Host.StepSeconds(2f);
        Assert.True(playing.timeLeftContainer.ActiveSelf);
        // The fill is the share of time left: with 18 of 20 seconds left it would be 0.9.
        Assert.Equal(_match.Stage.GetRoundTimeLeft() / max, playing.timeLeftImage!.FillAmount, 2);
        Assert.True(playing.timeLeftImage.FillAmount < 1f);

        _match.FinishTurnBanner();
        _match.Escape();
        Assert.False(playing.timeLeftContainer.ActiveSelf);
    }

    [Fact]
    public void The_magazine_shows_one_icon_per_cartridge_left_and_the_ammunitions_name()
    {
        var side = _match.Locator.PlayingPlayerStats!;
        var ammo = Ui.AmmoView!;
        // Icons are switched on and off rather than added and removed, so the active ones are
        // counted.
        Assert.Equal(side.currentAmmoAmount, ammo.bulletIcons.Count(i => i.SceneObject.ActiveSelf));
        Assert.Equal(side.ammoData!.ammoName, ammo.ammoNameText!.Text);

        _match.FinishTurnBanner();
        _match.Fire(kill: false);

        // The amount is read again after the shot, so the icons must have followed the change.
        Assert.Equal(side.currentAmmoAmount, ammo.bulletIcons.Count(i => i.SceneObject.ActiveSelf));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_gun_label_is_off_the_screen_while_the_scope_is_up_and_back_at_the_next_turn(bool human)
    {
        // Sets the turn by hand, so the label is checked for either side whoever opened the match.
        _match.Stage.isHumanPlayerTurn = human;
        var label = Ui.gunInfoView!;
        label.Show();
        _match.Host.Step();
        var name = label.gunNameText!.Text;
        // Asks what was drawn rather than whether the object is active, so it holds however the
        // label is hidden.
        Assert.True(_match.Host.Renderer.ShowsText(name));

        _match.Listeners.OnStartedAiming.Notify(null);
        _match.Host.Step();
        Assert.False(_match.Host.Renderer.ShowsText(name), "the gun label is drawn over the scope");
        _match.Listeners.OnStoppedAiming.Notify(null);
        // Longer than the label's four seconds on screen: the end of aiming must not bring it
        // back, only the next turn's start does.
        _match.Host.StepSeconds(4.5f);
        Assert.False(_match.Host.Renderer.ShowsText(name));

        // The cast picks the overload for the start of a round, which a bare null would not name.
        label.ReceiveNotification((Scripts.Modules.Gameplay.StagesModule.Listeners.OnRoundStartListenerData?)null);
        _match.Host.Step();
        Assert.True(_match.Host.Renderer.ShowsText(label.gunNameText.Text));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(20)]
    public void The_magazine_hides_every_icon_when_empty_and_shows_them_all_when_over_full(int cartridges)
    {
        _match.Locator.PlayingPlayerStats!.currentAmmoAmount = cartridges;

        Ui.AmmoView!.UpdateAmmo(false);

        // Min covers an amount above the number of icons: 20 cartridges can light no more icons
        // than there are, and 0 lights none.
        Assert.Equal(Math.Min(cartridges, Ui.AmmoView.bulletIcons.Count), Ui.AmmoView.bulletIcons.Count(i => i.SceneObject.ActiveSelf));
    }

    [Fact]
    public void The_gun_label_names_the_playing_sides_gun_and_fades_after_four_seconds_of_game_time()
    {
        var side = _match.Locator.PlayingPlayerStats!;
        var label = Ui.gunInfoView!;
        // The saved level counts from zero and is shown one higher, so level 0 reads 1.
        Assert.Equal((side.gunSaveData!.gunLevel + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), label.gunLevelText!.Text);
        Assert.Equal(side.gunData!.gunName, label.gunNameText!.Text);
        Assert.Equal("POWER: " + side.gunLevelData!.Power(), label.gunPowerText!.Text);
        Assert.True(label.isInitialized);

        _match.Host.StepSeconds(3.5f);
        Assert.Equal(1f, label.canvasGroup!.Alpha);
        // Showing the label again restarts its four seconds. Without that, it would be gone at 7
        // seconds; with it, it is still full 3.5 seconds after the second call and gone at 4.7.
        label.Show();
        _match.Host.StepSeconds(3.5f);
        Assert.Equal(1f, label.canvasGroup.Alpha);
        _match.Host.StepSeconds(1.2f);

        Assert.Equal(0f, label.canvasGroup.Alpha);
        Assert.False(label.isInitialized);
    }

    [Theory]
    [InlineData(GearRarity.None, "common")]
    [InlineData(GearRarity.Common, "common")]
    [InlineData(GearRarity.Rare, "rare")]
    [InlineData(GearRarity.Epic, "epic")]
    public void The_gun_label_takes_the_box_and_level_colour_of_the_guns_rarity(GearRarity rarity, string look)
    {
        var label = Ui.gunInfoView!;
        _match.Locator.PlayingPlayerStats!.gunData!.rarity = rarity;

        label.Show();

        // None has no look of its own and falls into the default arm with Common.
        var (sprite, colour) = look switch
        {
            "rare" => (label.rareRarityContainerSprite, label.rareRarityTextColor),
            "epic" => (label.epicRarityContainerSprite, label.epicRarityTextColor),
            _ => (label.commonRarityContainerSprite, label.commonRarityTextColor),
        };
        Assert.Same(sprite, label.containerImage!.Sprite);
        Assert.Equal(colour, label.gunLevelText!.Color);
    }

    [Fact]
    public void The_opponents_turn_shows_its_banner_and_the_vignette_and_the_players_next_turn_hides_it()
    {
        var seen = new List<(bool Human, bool Vignette, bool OpponentBanner, string Round)>();
        // Two sides play each round, so four turns make two rounds and the round texts read 1, 1,
        // 2, 2.
        for (var turn = 0; turn < 4; turn++)
        {
            // The first turn's banner comes with the popup's close; the later ones with their turn's start.
            if (turn == 0)
            {
                Ui.PreHuntPopupInstance!.PressedButton();
                _match.Host.StepSeconds(0.5f);
            }

            // A turn's banner waits for the time's-up notice of the turn before to go.
            for (var i = 0; i < 300 && !Ui.playerRoundBanner!.SceneObject.ActiveSelf && !Ui.opponentRoundBanner!.SceneObject.ActiveSelf; i++)
            {
                _match.Host.Step();
            }

            // Sampled while the turn's banner is up, since FinishTurnBanner takes it away before
            // the turn is ended.
            seen.Add((_match.Stage.isHumanPlayerTurn, Ui.enemyTurnVignette!.ActiveSelf, Ui.opponentRoundBanner!.SceneObject.ActiveSelf, Ui.RoundView!.txtCurrentRound!.Text));
            _match.FinishTurnBanner();
            _match.Escape();
            _match.WaitForNextTurn();
        }

        Assert.All(seen, s => Assert.Equal(!s.Human, s.Vignette));
        Assert.All(seen, s => Assert.Equal(!s.Human, s.OpponentBanner));
        Assert.Equal(["1", "1", "2", "2"], seen.Select(s => s.Round));
        // Both sides must occur, or the checks above would hold without having tested one of them.
        Assert.Contains(seen, s => s.Human);
        Assert.Contains(seen, s => !s.Human);
    }

    [Fact]
    public void Each_panel_counts_its_own_sides_score_up_on_real_time_when_the_turn_screen_closes()
    {
        var player = _match.Locator.PlayerGameStats!;
        var opponent = _match.Locator.EnemyGameStats!;
        // The player's score has 1,235 to climb, while the opponent's is unchanged and must stay
        // at $40. This shows that each panel reads its own side.
        player.previousScore = 1000;
        player.currentScore = 2235;
        opponent.previousScore = 40;
        opponent.currentScore = 40;
        // At this scale the 0.55 seconds stepped below are only 0.0275 seconds of game time, so a
        // count on game time would not be finished.
        _match.Host.Runtime.Time.TimeScale = 0.05f;

        _match.Listeners.OnFinishEndRoundPresentationListener.Notify(null);
        _match.Host.StepSeconds(0.25f);
        // Taken partway, so it must show neither the old score nor the new one.
        var midway = Ui.MainPlayerGameStatsView!.TxtMyCurrentPoints!.Text;
        _match.Host.StepSeconds(0.3f);

        Assert.NotEqual("$1,000", midway);
        Assert.NotEqual("$2,235", midway);
        Assert.Equal("$2,235", Ui.MainPlayerGameStatsView.TxtMyCurrentPoints.Text);
        Assert.Equal("$40", Ui.EnemyPlayerGameStatsView!.TxtMyCurrentPoints!.Text);
    }

    [Fact]
    public void Hiding_the_top_of_the_display_leaves_the_banners_and_the_vignette_alone()
    {
        Ui.ShowTimesUpAnimated();
        Ui.ShowEnemyRoundVignette(true);

        Ui.HideTopUI();

        Assert.False(Ui.MainPlayerGameStatsView!.SceneObject.ActiveSelf);
        Assert.False(Ui.EnemyPlayerGameStatsView!.SceneObject.ActiveSelf);
        Assert.False(Ui.AmmoView!.SceneObject.ActiveSelf);
        Assert.False(Ui.RoundView!.SceneObject.ActiveSelf);
        Assert.False(Ui.vsImage!.ActiveSelf);
        Assert.False(Ui.gunInfoView!.SceneObject.ActiveSelf);
        Assert.True(Ui.timesUpContainer!.SceneObject.ActiveSelf);
        Assert.True(Ui.enemyTurnVignette!.ActiveSelf);

        // Lets the time's-up notice go first, because a round banner waits for it.
        _match.Host.StepSeconds(3f);
        Ui.ShowRoundBanner(1);
        Ui.HideTopUI();
        // Which banner comes up depends on the side whose turn it is, so either will do.
        Assert.True(Ui.playerRoundBanner!.SceneObject.ActiveSelf || Ui.opponentRoundBanner!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_display_shows_the_times_up_banner_and_hands_aiming_its_canvas()
    {
        Assert.NotNull(Ui.ScreensContainer);
        Assert.NotNull(Ui.FadeImageComponent);
        Assert.NotNull(Ui.MainCanvasGraphicRaycaster);
        Ui.ShowTimesUpAnimated();
        Assert.True(Ui.timesUpContainer!.SceneObject.ActiveSelf);
        // The canvas is compared only when the match has an aim manager.
        if (_match.Locator.CameraAimManager is { } aim)
        {
            Assert.Same(Ui.AimCanvas, aim.aimCanvas);
            Assert.NotNull(aim.aimView);
        }
    }
}
