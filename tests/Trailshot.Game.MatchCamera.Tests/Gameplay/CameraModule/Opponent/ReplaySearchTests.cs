/*
 * Checks the search that takes a replay from one event to the next: aim records and shots are
 * merged into one order by time, and the end of the recording is the later of the two lists' ends.
 * The tests call the static methods directly on shared lists and need no host or match.
 */
using System.Numerics;
using HumanizedMultiplayer;
using Scripts.Modules.Gameplay.CameraModule;
using static HumanizedMultiplayer.HM_StructsAndData;

namespace Trailshot.Game.Tests.Gameplay.CameraModule.Opponent;

public sealed class ReplaySearchTests
{
    // A marker and the first aiming record share their moment, as the recorder writes them.
    private static readonly List<UpdatedAimRecord> Aims =
    [
        new(new HM_Vector2(0.1f, 0.1f), 0.5f, false),
        new(new HM_Vector2(0.1f, 0.1f), 0.5f, true),
        new(new HM_Vector2(0.2f, 0.2f), 1.0f, true),
        new(new HM_Vector2(0.3f, 0.3f), 2.0f, false),
    ];

    /// <summary>
    /// The shot at 1.0 ties with an aim record, and the shot at 3.0 outlasts the last aim record at
    /// 2.0.
    /// </summary>
    private static readonly List<ShotRecord> Shots = [new(new HM_Vector2(0.9f, 0.9f), 1.0f), new(new HM_Vector2(0.8f, 0.8f), 3.0f)];

    [Theory]
    [InlineData(0f, 0.5f, 0.1f, false, false)]
    // Strictly after: the aiming record at the marker's moment is passed over.
    [InlineData(0.5f, 1.0f, 0.9f, false, true)]
    // A shot at the same moment as an aim record comes first.
    [InlineData(0.9f, 1.0f, 0.9f, false, true)]
    [InlineData(1.0f, 2.0f, 0.3f, false, false)]
    [InlineData(2.5f, 3.0f, 0.8f, false, true)]
    public void The_next_event_is_the_earliest_record_after_the_time(float time, float nextTime, float nextX, bool isAiming, bool isShot)
    {
        // The x values tell the records apart. From 0.5 the answer is the shot at 1.0 with x 0.9,
        // and from 1.0 it is the marker at 2.0, so the aim record tied with the shot is not
        // returned when stepping on.
        Assert.True(PlayerAICameraAimManager.GetNextAimRecordInformation(Aims, Shots, time, out var t, out var point, out var aiming, out var shot));

        Assert.Equal((nextTime, nextX, isAiming, isShot), (t, point.X, aiming, shot));
    }

    [Fact]
    public void An_aiming_record_says_so()
    {
        PlayerAICameraAimManager.GetNextAimRecordInformation(Aims, [], 0.7f, out _, out _, out var aiming, out var shot);

        Assert.Equal((true, false), (aiming, shot));
    }

    [Theory]
    [InlineData(3.0f)]
    [InlineData(10f)]
    public void After_the_last_record_there_is_no_event(float time)
    {
        // 3.0 is the last shot's own time, and the search is strict, so it finds nothing there
        // either.
        Assert.False(PlayerAICameraAimManager.GetNextAimRecordInformation(Aims, Shots, time, out var t, out var point, out _, out _));

        Assert.Equal((-1f, Vector2.Zero), (t, point));
    }

    [Fact]
    public void The_recording_lasts_until_its_last_aim_record_or_shot_whichever_is_later()
    {
        Assert.Equal(3.0f, PlayerAICameraAimManager.GetLastRecordingTime(Aims, Shots));
        Assert.Equal(2.0f, PlayerAICameraAimManager.GetLastRecordingTime(Aims, [new(default, 1.5f)]));
        Assert.Equal(2.0f, PlayerAICameraAimManager.GetLastRecordingTime(Aims, null));
    }
}
