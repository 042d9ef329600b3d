/*
 * Checks when the time recorder runs, by sending turn starts and finishes through the match's
 * listeners instead of playing. The recorder subscribes in Initialize, and only if canRecord is
 * set by then, so the constructor sets the flag first.
 */
using Scripts.Modules.Gameplay.StagesModule;
using Scripts.Modules.Gameplay.StagesModule.Listeners;
using Scripts.Modules.Gameplay.TimeRecorder;

namespace Trailshot.Game.Tests.Gameplay.TimeRecorder;

public sealed class TimeRecorderManagerTests : IDisposable
{
    private readonly MatchFixture _match = new();
    private readonly TimeRecorderManager _recorder;

    public TimeRecorderManagerTests()
    {
        _recorder = _match.Locator.SceneObject.AddComponent<TimeRecorderManager>();
        _recorder.canRecord = true;
        _recorder.Initialize();
    }

    public void Dispose() => _match.Dispose();

    [Fact]
    public void A_recorder_that_may_not_record_never_listens()
    {
        // canRecord is left unset here. The recorder from the constructor hears the same turn
        // start and does record, which proves that the event was sent.
        var silent = _match.Locator.SceneObject.AddComponent<TimeRecorderManager>();
        silent.Initialize();
        _match.Stage.isHumanPlayerTurn = true;

        StartTurn();

        Assert.False(silent.isRecording);
        Assert.True(_recorder.isRecording);
    }

    [Fact]
    public void It_records_the_humans_turns_only()
    {
        _match.Stage.isHumanPlayerTurn = false;
        StartTurn();
        Assert.False(_recorder.isRecording);

        _match.Stage.isHumanPlayerTurn = true;
        StartTurn();
        Assert.True(_recorder.isRecording);
    }

    [Fact]
    public void An_escape_leaves_the_recording_on_and_another_end_stops_it()
    {
        _match.Stage.isHumanPlayerTurn = true;
        StartTurn();
        // Set by hand, so that the reset to 0 at the end is a real change.
        _recorder.elapsedTime = 4f;

        FinishTurn(escaped: true);
        Assert.True(_recorder.isRecording);
        StartTurn();
        Assert.True(_recorder.isRecording);

        FinishTurn(escaped: false);
        Assert.Equal((false, 0f), (_recorder.isRecording, _recorder.elapsedTime));
    }

    /// <summary>
    /// The side is taken from the stage at the moment of the call, so a test must set
    /// isHumanPlayerTurn before it.
    /// </summary>
    private void StartTurn() => _match.Locator.Listeners!.OnRoundStartListener.Notify(new OnRoundStartListenerData(0, _match.Stage.isHumanPlayerTurn, new RoundData()));

    private void FinishTurn(bool escaped) => _match.Locator.Listeners!.OnRoundFinishListener.Notify(new OnRoundFinishListenerData(new RoundData(), escaped));
}
