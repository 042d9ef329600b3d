/*
 * Checks the endless spin and the constant-speed rotator by stepping 1/32 s frames and reading the
 * Z angle of a transform. Most spin cases share one icon and start the spin by hand, while the
 * start-by-itself case builds its own object from a template. The rotator case also sets the time
 * scale to zero.
 */
using Scripts.General.UI;
using Trailshot.Engine.Core;
using Trailshot.Game.Tests.Support;

namespace Trailshot.Game.Tests.SharedUI;

public sealed class SpinnerAndRotatorTests : IDisposable
{
    private const float Frame = 1f / 32f;
    /// <summary>
    /// 359.9 / 4 = 89.975°, the turn after 8 frames when a loop takes one second.
    /// </summary>
    private const float QuarterLoop = 359.9f / 4f;

    private readonly GameHost _game = new();
    private readonly SceneObject _icon;

    public SpinnerAndRotatorTests()
    {
        _game.Host.Runtime.MakeCurrent();
        _icon = new SceneObject("Icon");
    }

    private float Angle => _icon.Transform.LocalEulerAngles.Z;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Starting_a_spin_twice_spins_once_and_each_loop_adds_to_the_last()
    {
        var spin = _icon.AddComponent<ObjectInfinitySpin>();
        spin.StartSpin();
        spin.StartSpin();

        Step(8);
        Assert.Equal(QuarterLoop, Angle, 0.01f);

        Step(32);
        // A loop turns 359.9°, so after one and a quarter loops the icon stands 0.1° short of a quarter turn on.
        Assert.Equal((359.9f + QuarterLoop) - 360f, Angle, 0.01f);
    }

    [Fact]
    public void A_stopped_spin_stands_at_zero_and_starts_again_from_there()
    {
        var spin = _icon.AddComponent<ObjectInfinitySpin>();
        spin.StartSpin();
        // Stops at 13 of 32 frames, in the middle of a loop, so a later angle of zero shows a
        // reset and not a finished loop.
        Step(13);

        spin.StopSpin();
        Step(8);
        Assert.Equal(0f, Angle);
        Assert.False(spin.isSpinning);

        spin.StartSpin();
        Step(8);
        Assert.Equal(QuarterLoop, Angle, 0.01f);
    }

    [Fact]
    public void A_spinner_set_to_spin_on_start_spins_by_itself()
    {
        var spin = new Template<ObjectInfinitySpin>("Spinner", o =>
        {
            var s = o.AddComponent<ObjectInfinitySpin>();
            // Set while the template builds the object, so the flag and the duration are in place
            // before the instance's first frame.
            s.spinOnStart = true;
            // A loop of 2 s makes the 16 frames below, 0.5 s, a quarter of it.
            s.durationToFullSpin = 2f;
            return s;
        }).Instantiate((Transform?)null);

        // The spin starts in the first frame and turns through that frame too.
        Step(16);

        Assert.True(spin.isSpinning);
        Assert.Equal(359.9f / 4f, spin.Transform.LocalEulerAngles.Z, 0.01f);
    }

    [Fact]
    public void The_rotator_turns_at_its_speed_in_game_time()
    {
        var rotate = _icon.AddComponent<RotateUI>();
        rotate.rotationSpeed = 40f;
        Step(32);
        Assert.Equal(40f, Angle, 0.01f);

        // At a time scale of zero another 32 frames must add nothing to the 40° already turned.
        _game.Host.Runtime.Time.TimeScale = 0f;
        Step(32);
        Assert.Equal(40f, Angle, 0.01f);
    }

    private void Step(int frames) => _game.Host.Step(frames, Frame);
}
