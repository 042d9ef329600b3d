/*
 * Plays a match turn until the magazine is empty and checks that the out-of-ammunition notice is
 * seen before the end-of-turn screen and is gone in the next turn. The test fires through the
 * match fixture, then steps the host frame by frame and samples the notice and the screen. The
 * class is its own observer: the round-start notification sets the flag that ends the sampling.
 */
using Scripts.Modules.Gameplay.StagesModule.Listeners;
using Scripts.Modules.Gameplay.UI;
using Scripts.Modules.Gameplay.UI.Screens;
using Trailshot.Engine.Core;
using Trailshot.Game.Tests.Gameplay.StagesModule;

namespace Trailshot.Game.Tests.Gameplay.UI.Hud;

using Scripts.Utils.ObserverModule;

/// <summary>A turn that ends with the magazine empty, with the real end-of-turn screen.</summary>
public sealed class OutOfAmmoNoticeTests : IDisposable, IObserver<OnRoundStartListenerData>
{
    private readonly FullMatchFixture _match = new(realScreens: true);
    private bool _nextTurnStarted;

    public OutOfAmmoNoticeTests() => _match.LoadMatch(_match.Tours.GetFirstTour()!);

    private GameplayUiManager Ui => _match.Locator.UiManager!;

    public void Dispose() => _match.Dispose();

    void IObserver<OnRoundStartListenerData>.ReceiveNotification(OnRoundStartListenerData? data) => _nextTurnStarted = true;

    [Fact]
    public void The_notice_names_the_side_whose_magazine_ran_out_and_is_gone_before_the_next_turn_starts()
    {
        _match.FinishTurnBanner();
        var human = _match.Stage.isHumanPlayerTurn;
        var side = _match.Locator.PlayingPlayerStats!;
        var owner = human ? "Your rounds are spent" : _match.GameInfo.GameInfo!.opponentInfo.opponentName + "'s rounds are spent";
        _match.Listeners.OnRoundStartListener.Subscribe(this);

        // Relies on each shot lowering the count of the side read above; no shot may kill, so the
        // turn ends for lack of rounds.
        while (side.currentAmmoAmount > 0)
        {
            _match.Fire(kill: false);
        }

        var seenBeforeTheScreen = false;
        var screenShown = false;
        var seenInTheNextTurn = false;
        // The cap of 720 frames turns a next turn that never comes into a failed assert instead of
        // an endless loop.
        for (var frame = 0; frame < 60 * 12 && !_nextTurnStarted; frame++)
        {
            _match.Host.Step();
            // The notice grows from zero scale, so it counts as seen from nine tenths of its size.
            var up = Ui.noAmmoContainer!.SceneObject.ActiveSelf && Ui.noAmmoContainer.Transform.LocalScale.X > 0.9f;
            screenShown |= Runtime.Current.FindObjectOfType<EndRoundScreen>() is not null;
            // Uses the flag just updated, so a frame with both on view does not count.
            seenBeforeTheScreen |= up && !screenShown;
        }

        Assert.True(_nextTurnStarted, "the next turn never started");
        for (var frame = 0; frame < 60 * 3; frame++)
        {
            // Sampled before stepping, so the frame in which the turn started is checked too.
            seenInTheNextTurn |= Ui.noAmmoContainer!.SceneObject.ActiveSelf;
            _match.Host.Step();
        }

        Assert.True(seenBeforeTheScreen, "the notice was not seen before the end-of-turn screen covered the match");
        Assert.False(seenInTheNextTurn, "the notice was still up when the next turn began");
        Assert.Contains(owner, Ui.noAmmoContainer!.GetComponentsInChildren<Trailshot.Engine.UI.UILabel>(includeInactive: true).Select(l => l.Text));
    }
}
