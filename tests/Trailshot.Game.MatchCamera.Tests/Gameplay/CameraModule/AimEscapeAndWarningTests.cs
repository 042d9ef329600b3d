/*
 * Covers two cases in which the aim has to stay off: the animal escaping while a hit is being
 * presented, and a touch during the opponent's turn. Both tests drive a fresh match through the
 * fixture's pointer and frames. What the match would not produce by itself is fed in by hand, as a
 * listener notification or a replaced UI manager.
 */
using Scripts.Modules.Gameplay.BulletModule;
using Scripts.Modules.Gameplay.BulletModule.Listeners;
using Scripts.Modules.Gameplay.CameraModule;
using Scripts.Modules.Gameplay.ScoreModule;
using Scripts.Modules.Gameplay.UI;
using Trailshot.Engine.Core;

namespace Trailshot.Game.Tests.Gameplay.CameraModule;

public sealed class AimEscapeAndWarningTests : IDisposable
{
    private readonly AimMatchFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void An_escape_during_the_hit_presentation_cancels_its_end_so_aiming_stays_off()
    {
        _f.PressAndWaitForScope(_f.Centre);
        _f.ReleaseAndStep();
        Assert.Equal(CameraAimState.WaitingBullet, _f.Aim.AimState);

        // The flight is replaced by a hit result, so the presentation starts at once.
        Runtime.Current.DestroyImmediate(Runtime.Current.FindObjectOfType<BulletBehaviour>()!.SceneObject);
        _f.Locator.Listeners!.OnBulletFinishTravelListener.Notify(new OnBulletFinishTravelListenerData(
            true, 10, ScoreShotType.Good, false, false, false, null, 0.3f, 0.5f, default, default, default, default, false, default, default));
        _f.Host.Step();
        // Proves that slow motion had begun; otherwise the time scale of 1 checked after the
        // escape would say nothing.
        Assert.True(_f.Host.Runtime.Time.TimeScale < 1f);

        _f.Escape();
        // An end of the presentation left pending would get time to run here and switch the aim
        // back on.
        _f.Host.StepSeconds(4f);

        Assert.Equal(CameraAimState.Observing, _f.Aim.AimState);
        Assert.False(_f.Locator.GameplayControls!.Aim.enabled);
        Assert.Equal(1f, _f.Host.Runtime.Time.TimeScale);
        Assert.False(_f.Locator.CameraRotateTargetManager!.isTargetHitPoint);
    }

    [Fact]
    public void A_touch_on_the_opponents_turn_shows_the_warning_and_does_not_aim()
    {
        var spy = new SceneObject("SpyUi").AddComponent<WarningSpy>();
        _f.Locator.uiManager = spy;
        _f.Stage.isHumanPlayerTurn = false;
        _f.Locator.EnemyGameStats!.currentAmmoAmount = 3;

        _f.Host.Tap(_f.Centre);
        // As long as the fixture waits for the scope, so an aim started by the touch would show in
        // the state.
        _f.Host.StepSeconds(0.6f);

        Assert.Equal(1, spy.Warnings);
        Assert.Equal(CameraAimState.Observing, _f.Aim.AimState);
    }

    private sealed class WarningSpy : GameplayUiManager
    {
        public int Warnings { get; private set; }

        public override void ShowEnemyRoundWarning() => Warnings++;
    }
}
