/*
 * Drives the aim from press to release and checks the state it ends in, the shots fired and the
 * notifications sent. The player's cases move the host's pointer, while the opponent's call
 * PlayerAiInputs directly. A press leads through AimingAnimation to Aiming; a release then leads
 * to WaitingBullet or, when it cancels, to Observing. An escape, a used-up zoom time or the wrong
 * turn must end in Observing as well.
 */
using System.Numerics;
using Scripts.Modules.Gameplay.CameraModule;
using Scripts.Modules.Gameplay.HunterModule;

namespace Trailshot.Game.Tests.Gameplay.CameraModule;

public sealed class AimInputTests : IDisposable
{
    private readonly AimMatchFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Holding_the_press_brings_the_scope_up_after_the_move_to_the_scope()
    {
        Assert.Equal(CameraAimState.Observing, _f.Aim.AimState);

        _f.Host.MovePointer(_f.Centre);
        _f.Host.Step();
        _f.Host.Press();
        _f.Host.Step();
        Assert.Equal(CameraAimState.AimingAnimation, _f.Aim.AimState);

        _f.Host.StepSeconds(0.6f);
        Assert.Equal(CameraAimState.Aiming, _f.Aim.AimState);
        Assert.True(_f.Locator.GameplayCamera!.FieldOfView < 20f);
    }

    /// <summary>
    /// Both rows slide 100 pixels in total, 1 x 100 and 10 x 10, so the speed decides and not the
    /// distance.
    /// </summary>
    [Theory]
    [InlineData(100f, 1, false)]
    [InlineData(10f, 10, true)]
    public void A_fast_slide_down_before_the_release_cancels_and_a_slow_one_shoots(float pixelsPerFrame, int frames, bool shoots)
    {
        var ammo = _f.Locator.PlayingPlayerStats!.currentAmmoAmount;
        _f.PressAndWaitForScope(_f.Centre);

        var at = _f.Centre;
        for (var i = 0; i < frames; i++)
        {
            // Drawing space grows downward: this is the finger moving down the screen.
            at += new Vector2(0f, pixelsPerFrame);
            _f.Host.MovePointer(at);
            _f.Host.Step();
        }

        _f.ReleaseAndStep();

        Assert.Equal(shoots ? 1 : 0, _f.Shots);
        Assert.Equal(shoots ? ammo - 1 : ammo, _f.Locator.PlayingPlayerStats!.currentAmmoAmount);
        Assert.Equal(shoots ? CameraAimState.WaitingBullet : CameraAimState.Observing, _f.Aim.AimState);
        // Fired or cancelled, the release notifies the end of aiming exactly once.
        Assert.Equal(1, _f.StoppedAims);
    }

    [Fact]
    public void A_release_during_the_move_to_the_scope_fires_without_slow_motion_and_the_scope_never_comes_up()
    {
        _f.Host.MovePointer(_f.HeartOnScreen());
        _f.Host.Step();
        _f.Host.Press();
        // Few enough frames that the move to the scope is still running when the release comes.
        _f.Host.Step(5);
        Assert.Equal(CameraAimState.AimingAnimation, _f.Aim.AimState);

        _f.ReleaseAndStep();

        Assert.Equal(1, _f.Shots);
        Assert.Equal(CameraAimState.WaitingBullet, _f.Aim.AimState);
        _f.Host.Step(10);
        Assert.Equal(1f, _f.Host.Runtime.Time.TimeScale);

        _f.Host.StepSeconds(3f);
        Assert.Single(_f.Results);
        Assert.NotEqual(CameraAimState.Aiming, _f.Aim.AimState);
    }

    [Fact]
    public void Aiming_longer_than_the_hunters_zoom_time_cancels_without_a_shot_and_the_later_release_does_nothing()
    {
        var zoomTime = _f.Locator.PlayingPlayerStats!.GetZoomTime();
        Assert.True(zoomTime > 0f);
        _f.PressAndWaitForScope(_f.Centre);

        // The half second on top covers a zoom time counted from the scope coming up as well as
        // one counted from the press.
        _f.Host.StepSeconds(zoomTime + 0.5f);

        Assert.Equal(CameraAimState.Observing, _f.Aim.AimState);
        _f.ReleaseAndStep();
        _f.Host.StepSeconds(1f);
        Assert.Equal(0, _f.Shots);
        // Running out of zoom time gives no stopped-aiming notice, unlike a cancel by sliding,
        // which gives one.
        Assert.Equal(0, _f.StoppedAims);
        Assert.Equal(CameraAimState.Observing, _f.Aim.AimState);
    }

    /// <summary>
    /// Three frames catch the move to the scope, forty the scope already up.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(40)]
    public void An_escape_while_aiming_ends_the_aim_and_nothing_of_it_comes_up_or_fires_afterwards(int framesHeld)
    {
        _f.Host.MovePointer(_f.Centre);
        _f.Host.Step();
        _f.Host.Press();
        _f.Host.Step(framesHeld);
        Assert.True(_f.Aim.IsAiming());

        _f.Escape();
        _f.Host.Step();

        Assert.Equal(CameraAimState.Observing, _f.Aim.AimState);
        Assert.False(_f.Locator.GameplayControls!.Aim.enabled);
        var pose = _f.Stage.CurrentHunterInstance!.hunterModelManager!.HunterModel!.Animator!;
        Assert.False(pose.IsAiming);

        // The finger is still down after the escape, so its release must find no aim left to fire.
        _f.ReleaseAndStep();
        _f.Host.StepSeconds(2f);
        Assert.Equal(CameraAimState.Observing, _f.Aim.AimState);
        Assert.Equal(0, _f.Shots);
    }

    [Fact]
    public void An_escape_while_the_bullet_flies_drops_its_result()
    {
        _f.PressAndWaitForScope(_f.Centre + new Vector2(0f, -300f));
        _f.ReleaseAndStep();
        Assert.Equal(1, _f.Shots);

        _f.Escape();
        _f.Host.StepSeconds(3f);

        // The shot was counted, yet three seconds bring no result and leave no bullet object
        // behind.
        Assert.Empty(_f.Results);
        Assert.Equal(CameraAimState.Observing, _f.Aim.AimState);
        Assert.Null(_f.Host.Runtime.FindObjectOfType<Scripts.Modules.Gameplay.BulletModule.BulletBehaviour>());
    }

    [Fact]
    public void A_press_on_the_opponents_turn_never_starts_aiming()
    {
        _f.Stage.isHumanPlayerTurn = false;
        _f.Locator.EnemyGameStats!.currentAmmoAmount = 3;

        // The helper only waits and does not check that a scope came up, so it also serves for a
        // press that must be refused.
        _f.PressAndWaitForScope(_f.Centre);
        _f.ReleaseAndStep();

        Assert.Equal(CameraAimState.Observing, _f.Aim.AimState);
        Assert.Equal(0, _f.Shots);
    }

    [Fact]
    public void The_opponents_pointer_passes_the_same_gates_as_the_players()
    {
        _f.Stage.isHumanPlayerTurn = false;
        _f.Locator.EnemyGameStats!.currentAmmoAmount = 3;
        // The opponent's points count y from the bottom, so 700 of 960 lies in the upper part of
        // the screen.
        var point = new Vector2(270f, 700f);

        // No release without a scope.
        PlayerAiInputs.PressToAimCanceled(point, true);
        Assert.Equal(0, _f.Shots);

        PlayerAiInputs.PressToAimStarted(point);
        _f.Host.StepSeconds(0.6f);
        Assert.Equal(CameraAimState.Aiming, _f.Aim.AimState);
        PlayerAiInputs.PressToAimCanceled(point, true);
        Assert.Equal(1, _f.Shots);

        // Its bullet is flying: neither a press nor a release may shoot again, even after it re-arms the input.
        _f.Aim.EnableAimInput(true);
        PlayerAiInputs.PressToAimStarted(point);
        PlayerAiInputs.PressToAimCanceled(point, true);
        Assert.Equal(1, _f.Shots);
        // No frame has run since the shot, yet the state no longer reads WaitingBullet, so the
        // block on a second shot cannot rest on that state alone.
        Assert.Equal(CameraAimState.Observing, _f.Aim.AimState);
    }

    [Fact]
    public void The_opponents_scope_sits_exactly_at_its_pointer_in_camera_fractions()
    {
        _f.Stage.isHumanPlayerTurn = false;
        _f.Locator.EnemyGameStats!.currentAmmoAmount = 3;
        var size = _f.Host.Renderer.ScreenSize;

        // Gives (135, 720) on a 540 by 960 screen. Unlike the player's pointer, y needs no flip:
        // 720 / 960 is already 0.75.
        PlayerAiInputs.PressToAimStarted(new Vector2(size.X * 0.25f, size.Y * 0.75f));
        _f.Host.Step();

        var cam01 = _f.Aim.GetCurrentAimCam01();
        Assert.Equal(0.25f, cam01.X, 3);
        Assert.Equal(0.75f, cam01.Y, 3);
    }

    [Fact]
    public void A_human_turn_played_by_pointer_ends_by_a_kill_or_an_empty_magazine()
    {
        // The turn has to end within three shots; a kill leaves the loop earlier.
        for (var shot = 0; shot < 3 && _f.Stage.IsRoundRunning; shot++)
        {
            _f.Host.MovePointer(_f.HeartOnScreen());
            _f.Host.Step();
            _f.Host.Press();
            for (var i = 0; i < 36; i++)
            {
                // The animal walks on, so the pointer is put back on its heart every frame. At 60
                // frames a second, 36 of them make the 0.6 seconds allowed for the scope.
                _f.Host.MovePointer(_f.HeartOnScreen());
                _f.Host.Step();
            }

            Assert.Equal(CameraAimState.Aiming, _f.Aim.AimState);
            _f.ReleaseAndStep();
            _f.Host.StepSeconds(5f);
        }

        Assert.False(_f.Stage.IsRoundRunning);
        Assert.Equal(1, _f.EndRoundScreens);
        Assert.NotNull(_f.Stage.LastHitBulletData);
        // Equal counts show that the five seconds after each release were enough for its result to
        // arrive.
        Assert.Equal(_f.Shots, _f.Results.Count);
        Assert.True(_f.Stage.currentAnimalInstance!.isDead || _f.Locator.PlayingPlayerStats!.currentAmmoAmount == 0);
    }
}
