/*
 * Checks the timing and text of the turn banners, the opponent's turn warning and the
 * no-ammunition and time's-up notices. Tests ask the UI manager for a view, step the host's clock
 * and read the scene objects. The class observes the end of turn views and counts the reports,
 * which shows that a banner reports once and the warning not at all. The stage's turn flag has to
 * be set before a round banner is requested, because it picks the side.
 */
using Scripts.Modules.Gameplay.UI;
using Scripts.Modules.Gameplay.UI.Listeners;
using Trailshot.Game.Tests.Gameplay.StagesModule;

namespace Trailshot.Game.Tests.Gameplay.UI.Hud;

using Scripts.Utils.ObserverModule;

public sealed class TurnBannerTests : IDisposable, IObserver<OnTurnViewFinishListenerData>
{
    private readonly FullMatchFixture _match = new();
    /// <summary>
    /// The test framework builds a new instance per test case, so the count starts at zero each
    /// time.
    /// </summary>
    private int _finished;

    public TurnBannerTests()
    {
        _match.LoadMatch(_match.Tours.GetFirstTour()!);
        _match.Listeners.OnTurnViewFinishListner.Subscribe(this);
    }

    private GameplayUiManager Ui => _match.Locator.UiManager!;

    public void Dispose() => _match.Dispose();

    void IObserver<OnTurnViewFinishListenerData>.ReceiveNotification(OnTurnViewFinishListenerData? data) => _finished++;

    [Theory]
    [InlineData(1f)]
    [InlineData(0.05f)]
    public void A_turn_banner_reports_its_end_once_after_its_real_time_length(float timeScale)
    {
        var banner = Ui.playerRoundBanner!;
        // Fade in, stay and fade out, with both fades of equal length.
        var length = (2f * banner.fadeDuration) + banner.stayDuration;
        // Stepping counts real seconds. At 0.05 a banner driven by game time would take twenty
        // times as long and miss the first report below.
        _match.Host.Runtime.Time.TimeScale = timeScale;
        _match.Stage.isHumanPlayerTurn = true;

        Ui.ShowRoundBanner(1);
        Assert.True(banner.SceneObject.ActiveSelf);
        // Brackets the end from 0.1 s before to 0.1 s after; the further 3 s would reveal a second
        // report.
        _match.Host.StepSeconds(length - 0.1f);
        Assert.Equal(0, _finished);
        _match.Host.StepSeconds(0.2f);
        Assert.Equal(1, _finished);
        _match.Host.StepSeconds(3f);

        Assert.Equal(1, _finished);
        Assert.False(banner.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_banner_names_the_round_and_the_side_whose_turn_it_is()
    {
        _match.Stage.isHumanPlayerTurn = true;
        Ui.ShowRoundBanner(2);
        Assert.Equal("ROUND 2", Ui.playerRoundBanner!.roundText!.Text);
        Assert.Equal(_match.Record.GetPlayerName(), Ui.playerRoundBanner.playerNameText!.Text);
        // Lets the player's banner run out before the other side's is requested.
        _match.Host.StepSeconds(3f);

        _match.Stage.isHumanPlayerTurn = false;
        Ui.ShowRoundBanner(2);
        Assert.Equal("ROUND 2", Ui.opponentRoundBanner!.roundText!.Text);
        Assert.Equal(_match.GameInfo.GameInfo!.opponentInfo.opponentName + "'s Turn", Ui.opponentRoundBanner.opponentNameText!.Text);
    }

    [Fact]
    public void A_banner_shown_again_mid_rise_ends_once_at_its_resting_height()
    {
        var banner = Ui.playerRoundBanner!;
        // Read before the first showing, while no animation has moved the banner.
        var rest = banner.selfRect!.AnchoredPosition.Y;
        _match.Stage.isHumanPlayerTurn = true;

        Ui.ShowRoundBanner(1);
        _match.Host.StepSeconds(banner.fadeDuration / 2f);
        // Restarts halfway up. A restart that took the current height as its goal would come to
        // rest at the wrong place.
        Ui.ShowRoundBanner(1);
        _match.Host.StepSeconds(banner.fadeDuration + 0.05f);
        Assert.Equal(rest, banner.selfRect.AnchoredPosition.Y, 3);
        _match.Host.StepSeconds(4f);

        // Two requests but one report: the interrupted run must not announce an end of its own.
        Assert.Equal(1, _finished);
    }

    [Fact]
    public void The_opponents_turn_warning_does_not_restart_while_shown_and_never_starts_the_animal()
    {
        var warning = Ui.enemyRoundWarningView!;
        var length = (2f * warning.fadeDuration) + warning.stayDuration;

        Ui.ShowEnemyRoundWarning();
        _match.Host.StepSeconds(length - 0.2f);
        // Asked again 0.2 s before the end. A restart would keep the warning up for a full length
        // more, so it would still be active 0.3 s later.
        Ui.ShowEnemyRoundWarning();
        Ui.ShowEnemyRoundWarning();
        _match.Host.StepSeconds(0.3f);

        Assert.False(warning.SceneObject.ActiveSelf);
        Assert.Equal(0, _finished);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_no_ammunition_and_times_up_banners_pop_in_at_once_and_out_on_real_time(bool noAmmo)
    {
        var container = noAmmo ? Ui.noAmmoContainer! : Ui.timesUpContainer!;
        // At a tenth of the speed the 2.85 s stepped below are just 0.285 s of game time, too
        // little for the notice to come and go unless it runs on real time.
        _match.Host.Runtime.Time.TimeScale = 0.1f;

        if (noAmmo)
        {
            Ui.ShowNoAmmoAnimated();
        }
        else
        {
            Ui.ShowTimesUpAnimated();
        }

        Assert.True(container.SceneObject.ActiveSelf);
        // Active at once but at zero scale, the start of the pop-in.
        Assert.Equal(0f, container.Transform.LocalScale.X);
        _match.Host.StepSeconds(0.25f + 1f);
        Assert.Equal(1f, container.Transform.LocalScale.X, 3);
        _match.Host.StepSeconds(1.6f);

        Assert.False(container.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_turn_banner_asked_for_while_a_notice_is_up_comes_up_only_after_the_notice_has_gone(bool noAmmo)
    {
        var notice = noAmmo ? Ui.noAmmoContainer!.SceneObject : Ui.timesUpContainer!.SceneObject;
        var banner = Ui.opponentRoundBanner!.SceneObject;
        _match.Stage.isHumanPlayerTurn = false;
        if (noAmmo)
        {
            Ui.ShowNoAmmoAnimated();
        }
        else
        {
            Ui.ShowTimesUpAnimated();
        }

        // Requested in the same frame as the notice, so the banner has to wait its turn instead of
        // covering it.
        Ui.ShowRoundBanner(3);
        var timeline = new List<(bool Notice, bool Banner)>();
        for (var i = 0; i < 60 * 8; i++)
        {
            // Sampled before the step, so the first entry is the state right after both requests.
            timeline.Add((notice.ActiveSelf, banner.ActiveSelf));
            _match.Host.Step();
        }

        Assert.DoesNotContain((true, true), timeline);
        var lastNotice = timeline.FindLastIndex(t => t.Notice);
        var firstBanner = timeline.FindIndex(t => t.Banner);
        // The banner must follow within one or two frames: if the notice was last seen at index
        // 100, 101 and 102 pass. A banner that never shows gives -1 and fails.
        Assert.InRange(firstBanner, lastNotice + 1, lastNotice + 2);
        Assert.Equal("ROUND 3", Ui.opponentRoundBanner!.roundText!.Text);
        // The single report is the banner's; the notice adds none.
        Assert.Equal(1, _finished);
    }
}
