using Trailshot.Engine.Timing;

namespace Scripts.Modules.Loading;

/// <summary>
/// The loading screen counts game time, but it must never hang: while the game's time is stopped
/// (time scale 0) it counts real time instead.
/// </summary>
internal static class LoadingClock
{
    public static float Step(FrameTime time) => time.TimeScale > 0f ? time.GameDelta : time.RealDelta;

    public static bool IsStopped(FrameTime time) => time.TimeScale <= 0f;
}
