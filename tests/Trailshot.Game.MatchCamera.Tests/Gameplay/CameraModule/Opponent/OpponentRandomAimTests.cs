/*
 * Checks how the opponent aims without a recording: it waits three seconds of game time, presses
 * at the centre, drags for about two seconds, shoots, and repeats until the turn ends. Each test
 * starts the AI with StartWorking, steps the host, and then reads the inputs logged by the fixture
 * or the state of the aim.
 */
using Scripts.Modules.Gameplay.CameraModule;

namespace Trailshot.Game.Tests.Gameplay.CameraModule.Opponent;

public sealed class OpponentRandomAimTests : IDisposable
{
    private readonly OpponentAimFixture _match = new();

    public void Dispose() => _match.Dispose();

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    public void Without_a_recording_it_waits_presses_at_the_centre_drags_and_shoots(float timeScale)
    {
        _match.Host.Runtime.Time.TimeScale = timeScale;
        _match.Ai.StartWorking();

        // The wait is game time: slow motion lengthens it. The drag is compensated time: it does not.
        var wait = 3f / timeScale;
        // At a time scale of 0.5 the wait is 3 / 0.5 = 6 seconds, so nothing may be pressed at
        // 5.9.
        _match.StepSeconds(wait - 0.1f);
        Assert.Empty(_match.Inputs);
        // Ends about 2.1 seconds after the press is due, just past the release.
        _match.StepSeconds(2.2f);

        var steps = _match.PressesAndReleases.ToList();
        Assert.Equal([("press", false), ("release", true)], steps.Select(s => (s.Kind, s.Shot)));
        var centre = _match.ScreenSize / 2f;
        Assert.Equal(centre, steps[0].Point);
        Assert.InRange(steps[1].Time - steps[0].Time, 1.95f, 2.05f);
        var offset = steps[1].Point - centre;
        Assert.InRange(offset.X, -0.05f * _match.ScreenSize.X, 0.05f * _match.ScreenSize.X);
        Assert.InRange(offset.Y, -0.025f * _match.ScreenSize.Y, 0.025f * _match.ScreenSize.Y);
        Assert.Equal(steps[1].Point, _match.Inputs.Last(i => i.Kind == "move").Point);
    }

    [Fact]
    public void It_aims_again_after_each_bullet_until_the_turn_ends()
    {
        _match.Ai.StartWorking();
        // One cycle takes about 5 seconds, 3 waiting and 2 dragging, so two cycles fit and give
        // four events.
        _match.StepSeconds(10.5f);
        Assert.Equal(4, _match.PressesAndReleases.Count());

        _match.FinishTurn();
        _match.StepSeconds(10f);

        Assert.False(_match.Ai.working);
        Assert.Equal(4, _match.PressesAndReleases.Count());
        Assert.Equal("release", _match.Inputs.Last().Kind);
    }

    [Fact]
    public void It_waits_while_the_turn_is_not_played_yet()
    {
        _match.Locator.hasInitializedGameplay = false;
        _match.Ai.StartWorking();
        // Longer than the usual wait, so the empty log shows that the flag holds the AI back.
        _match.StepSeconds(5f);
        Assert.Empty(_match.Inputs);

        _match.Locator.hasInitializedGameplay = true;
        _match.StepSeconds(3.1f);
        Assert.Equal("press", _match.Inputs.First().Kind);
    }

    [Fact]
    public void Before_each_press_it_readies_the_aim()
    {
        _match.Aim.SetState(CameraAimState.None);
        _match.Ai.StartWorking();
        _match.StepSeconds(3.1f);

        Assert.Equal(CameraAimState.Observing, _match.Aim.AimState);
    }
}
