using Trailshot.Engine.Core;

namespace KorvoPackage.Misc;

/// <summary>
/// Counts seconds of game time down each frame. The finish comes in the frame after the time left
/// has reached 0, so the last update (possibly below 0) is always seen before it.
/// </summary>
public sealed class CountdownTimer : Component
{
    public float TimeLeftInSeconds { get; private set; }

    private bool timerRunning;

    /// <summary>Called with the new time left after each step.</summary>
    public Action<float>? OnUpdatedTimer;

    public Action? OnFinishedTimer;

    public void StartTimer(float duration)
    {
        TimeLeftInSeconds = duration;
        timerRunning = true;
    }

    public void StopTimer() => timerRunning = false;

    public void ResumeTimer() => timerRunning = true;

    protected override void Update()
    {
        if (!timerRunning)
        {
            return;
        }

        if (TimeLeftInSeconds > 0f)
        {
            TimeLeftInSeconds -= Time.GameDelta;
            OnUpdatedTimer?.Invoke(TimeLeftInSeconds);
        }
        else
        {
            timerRunning = false;
            OnTimerEnd();
        }
    }

    private void OnTimerEnd() => OnFinishedTimer?.Invoke();
}
