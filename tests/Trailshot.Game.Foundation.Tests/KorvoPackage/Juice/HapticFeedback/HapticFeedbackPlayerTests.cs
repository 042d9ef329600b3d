/*
 * Tests the wait that HapticFeedbackPlayer keeps between taps, and that one player stays in charge
 * across duplicates and scene loads. The constructor loads the main menu and adds the player; the
 * tests then alternate Press with stepping the host's time.
 */
using Gameplay;
using Trailshot.Engine.Core;
using Trailshot.Engine.Hosting;
using Trailshot.Game.Tests.Support;

namespace Trailshot.Game.Tests.KorvoPackage.Juice.HapticFeedback;

public sealed class HapticFeedbackPlayerTests : IDisposable
{
    private readonly GameHost _game = new();
    private readonly HeadlessHost _host;
    private readonly HapticFeedbackPlayer _player;

    public HapticFeedbackPlayerTests()
    {
        _host = _game.Host;
        _game.Load("01 - MainMenu");
        _player = new SceneObject("Haptics").AddComponent<HapticFeedbackPlayer>();
    }

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(0.1f, 1)]
    [InlineData(0.25f, 1)]
    [InlineData(0.3f, 2)]
    [InlineData(1f, 2)]
    public void Two_presses_tap_twice_only_when_far_enough_apart(float secondsApart, int taps)
    {
        var played = Press() ? 1 : 0;
        _host.StepSeconds(secondsApart);
        played += Press() ? 1 : 0;

        Assert.Equal(taps, played);
    }

    [Fact]
    public void Pressing_every_frame_taps_once_every_0_3_seconds()
    {
        var tapFrames = new List<int>();
        for (var frame = 0; frame < 60; frame++)
        {
            if (Press())
            {
                tapFrames.Add(frame);
            }

            _host.Step();
        }

        // At 60 frames a second, 0.3 s is 18 frames, so the tap after frame 54 would fall on 72,
        // beyond the loop.
        Assert.Equal([0, 18, 36, 54], tapFrames);
    }

    /// <summary>
    /// At half speed 0.3 real seconds are only 0.15 s of game time, while 0.6 make the full 0.3. At
    /// scale 0 the wait cannot run out.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.3f, 1)]
    [InlineData(0.5f, 0.6f, 2)]
    [InlineData(0f, 5f, 1)]
    public void The_wait_between_taps_runs_on_game_time(float timeScale, float realSecondsApart, int taps)
    {
        _host.Runtime.Time.TimeScale = timeScale;

        var played = Press() ? 1 : 0;
        _host.StepSeconds(realSecondsApart);
        played += Press() ? 1 : 0;

        Assert.Equal(taps, played);
    }

    [Fact]
    public void A_second_player_frees_the_first_ones_wait_and_leaves_it_in_charge()
    {
        // Leaves the first player waiting, so the last Press can succeed only if the second
        // player's arrival ended that wait.
        Press();

        var second = new SceneObject("MoreHaptics").AddComponent<HapticFeedbackPlayer>();

        Assert.True(second.IsDestroyed);
        Assert.False(second.SceneObject.IsDestroyed);
        Assert.Same(_player, HapticFeedbackPlayer.instance);
        Assert.True(Press());
    }

    [Fact]
    public void The_player_survives_scene_changes()
    {
        _game.Load("02 - Gameplay");

        Assert.Same(_player, HapticFeedbackPlayer.instance);
        Assert.True(_player.IsAlive);
    }

    // Every tap goes through the wait, so whether a press played is whether the player was free to.
    private bool Press()
    {
        // Read before the call, because a tap clears the flag. During the wait it is false before
        // and after, and the press counts as not played.
        var free = _player.canPlayFeedback;
        _player.PlayHapticFeedback(0);
        return free && !_player.canPlayFeedback;
    }
}
