/*
 * Checks that the opponent replays a recorded round as timed presses, moves and releases, and that
 * it falls back to the random aim when the recording is missing or runs out before the turn does.
 * Round and Recording build the data, Start publishes it through a static field and starts the AI,
 * and the tests step the host and read the inputs logged by the fixture. The fallback is
 * recognised by its warning and by a press at the centre of the screen.
 */
using System.Numerics;
using HumanizedMultiplayer;
using Scripts.Modules.Gameplay.CameraModule;
using Trailshot.Engine.Logging;
using static HumanizedMultiplayer.HM_StructsAndData;

namespace Trailshot.Game.Tests.Gameplay.CameraModule.Opponent;

public sealed class OpponentReplayTests : IDisposable
{
    private const string BrokenRecording = "THIS RECORDING IS PROBABLY BROKEN";

    /// <summary>
    /// The points are fractions of the view, from 0 to 1 on both axes; the fixture's Screen turns
    /// them into screen points for comparison.
    /// </summary>
    private static readonly Vector2 A = new(0.2f, 0.2f);
    private static readonly Vector2 B = new(0.4f, 0.3f);
    private static readonly Vector2 C = new(0.6f, 0.4f);
    private static readonly Vector2 D = new(0.3f, 0.7f);
    private static readonly Vector2 E = new(0.5f, 0.8f);

    private readonly OpponentAimFixture _match = new();

    public void Dispose() => _match.Dispose();

    [Fact]
    public void A_recorded_turn_is_pressed_dragged_and_released_at_its_recorded_times_and_points()
    {
        // Aim one ends in a shot; aim two is released without one at the end of the recording.
        Replay(Round(
            [new(A, 0.5f, false), new(A, 0.5f, true), new(B, 1.0f, true), new(D, 2.0f, false), new(D, 2.0f, true), new(E, 2.5f, true)],
            [new(C, 1.5f)]));
        _match.StepSeconds(3f);

        var steps = _match.PressesAndReleases.ToList();
        Assert.Equal(
            [("press", Pixel(_match.Screen(A)), false), ("release", Pixel(_match.Screen(C)), true), ("press", Pixel(_match.Screen(D)), false), ("release", Pixel(_match.Screen(E)), false)],
            steps.Take(4).Select(s => (s.Kind, Pixel(s.Point), s.Shot)));
        // An input lands on the first frame that reaches its time, so times are compared to a
        // tenth: 0.516 gives Round(5.16) / 10 = 0.5.
        Assert.Equal([0.5f, 1.5f, 2.0f, 2.5f], steps.Take(4).Select(s => MathF.Round(s.Time * 10f) / 10f));

        // Between two records the scope moves in a straight line.
        var midway = _match.Inputs.First(i => i.Kind == "move" && i.Time >= 0.75f).Point;
        // 0.75 s is halfway between A at 0.5 s and B at 1.0 s, so the scope should be about half
        // the way along.
        var (from, to) = (_match.Screen(A), _match.Screen(B));
        // Projects the point onto the line: 0 is at A and 1 at B. The distance from the projected
        // point then tells how far the scope strays sideways.
        var along = Vector2.Dot(midway - from, to - from) / (to - from).LengthSquared();
        Assert.InRange(along, 0.4f, 0.6f);
        Assert.True(Vector2.Distance(from + ((to - from) * along), midway) < 0.5f, $"{midway} is off the line from {from} to {to}");
    }

    [Fact]
    public void A_recording_that_ends_while_the_turn_goes_on_hands_the_turn_to_the_random_aim()
    {
        // The records stop at 0.4 s without a shot and nothing finishes the turn, so the replay
        // runs dry while the AI still has to play.
        Replay(Round([new(A, 0.2f, false), new(A, 0.2f, true), new(B, 0.4f, true)], []));
        _match.StepSeconds(1f);

        Assert.True(_match.Host.Logs.Contains(LogLevel.Warning, BrokenRecording));
        // Covers the random aim's own wait of three seconds, so the last event is its press and
        // not yet its release.
        _match.StepSeconds(3.2f);
        Assert.Equal(_match.ScreenSize / 2f, _match.PressesAndReleases.Last().Point);
    }

    [Fact]
    public void A_replay_whose_last_shot_ends_the_turn_is_not_reported_as_broken()
    {
        // The shot at 0.5 s is later than the last aim record at 0.4 s, so the shot is the end of
        // this recording.
        Replay(Round([new(A, 0.2f, false), new(A, 0.2f, true), new(B, 0.4f, true)], [new(C, 0.5f)]));
        _match.StepSeconds(0.55f);
        Assert.Equal("release", _match.Inputs.Last().Kind);

        // The bullet flies a few frames before its result ends the turn.
        _match.Step(5);
        _match.FinishTurn();
        // Long enough for the random aim to wait and press, so a count that stays at 2 shows it
        // did not take over.
        _match.StepSeconds(5f);

        Assert.False(_match.Host.Logs.Contains(LogLevel.Warning, BrokenRecording));
        Assert.Equal(2, _match.PressesAndReleases.Count());
    }

    [Theory]
    [InlineData(0, true, "[Replay] No recorded data available. Switching to random AI.")]
    [InlineData(0, false, "[Replay] Not enough aim data for round 0. Switching to random AI.")]
    [InlineData(1, false, "[Replay] Not enough aim data for round 1. Switching to random AI.")]
    public void A_recording_without_the_round_falls_back_to_the_random_aim(int roundIndex, bool withoutRecordData, string warning)
    {
        _match.Stage.currentRoundIndex = roundIndex;
        // The recording holds one round without aim records. Index 0 finds that empty round and
        // index 1 finds no round, and both give the same kind of warning; missing record data has
        // a warning of its own.
        var recording = Recording(new RoundRecordData { updatedAimRecords = [] });
        if (withoutRecordData)
        {
            recording.recordData = null;
        }

        Start(recording);
        _match.StepSeconds(3.1f);

        Assert.True(_match.Host.Logs.Contains(LogLevel.Warning, warning));
        Assert.Equal(("press", _match.ScreenSize / 2f), _match.PressesAndReleases.Select(p => (p.Kind, p.Point)).Single());
    }

    [Fact]
    public void A_recorded_camera_unlike_the_playback_camera_is_remapped()
    {
        var round = Round([new(A, 0.2f, false), new(A, 0.2f, true), new(B, 0.4f, true)], [new(C, 0.5f)]);
        // Replaces the playback camera's values that Round filled in, so the mapping is no longer
        // an identity.
        round.recordedCameraAspect = 0.5f;
        round.recordedCameraFovY = 30f;
        Replay(round);
        _match.StepSeconds(0.6f);

        var aspect = _match.Camera.PixelWidth / (float)_match.Camera.PixelHeight;
        // The expected point comes from RemapCam01 itself, so this checks that the replay applies
        // the mapping; the mapping's numbers are checked in RemapCam01Tests.
        var expected = _match.Screen(PlayerAICameraAimManager.RemapCam01(C, 0.5f, 30f, aspect, _match.Camera.FieldOfView));
        Assert.Equal(Pixel(expected), Pixel(_match.PressesAndReleases.Single(p => p.Kind == "release").Point));
    }

    // To a hundredth of a pixel: the mapping of an unchanged camera is exact only up to rounding.
    private static Vector2 Pixel(Vector2 point) => new(MathF.Round(point.X, 2), MathF.Round(point.Y, 2));

    /// <summary>
    /// Copies the aspect and field of view of the playback camera, so that replayed points stay
    /// where they were recorded. A test that wants remapping must overwrite both.
    /// </summary>
    private RoundRecordData Round(List<UpdatedAimRecord> aims, List<ShotRecord> shots) => new()
    {
        updatedAimRecords = aims,
        shotsRecord = shots,
        recordedCameraAspect = _match.Camera.PixelWidth / (float)_match.Camera.PixelHeight,
        recordedCameraFovY = _match.Camera.FieldOfView,
    };

    private static GameRecordedData Recording(params RoundRecordData[] rounds) => new()
    {
        gameId = "game-0007",
        recordData = new RecordData([.. rounds]),
    };

    private void Replay(RoundRecordData round) => Start(Recording(round));

    private void Start(GameRecordedData recording)
    {
        // Set before the AI starts, so that the recording is in place when the AI looks for one.
        HM_HumanizedMultiplayerManager.currentAIGameDataToUse = recording;
        _match.Ai.StartWorking();
    }
}
