using System.Collections;

namespace Trailshot.Engine.Routines;

/// <summary>
/// What a timed routine may yield: <c>null</c> (next frame), <see cref="WaitForEndOfFrame"/>,
/// <see cref="WaitForSeconds"/> (game time), <see cref="WaitForSecondsRealtime"/>, <see cref="WaitUntil"/>,
/// <see cref="WaitWhile"/>, another <see cref="TimedRoutine"/> or an <see cref="IEnumerator"/> (run as a
/// nested routine on the same owner). This class builds the small delayed calls on top of them.
/// </summary>
public static class Waits
{
    public static WaitForEndOfFrame EndOfFrame => WaitForEndOfFrame.Instance;

    public static IEnumerator CallAfter(float seconds, Action action)
    {
        yield return new WaitForSeconds(seconds);
        action();
    }

    public static IEnumerator CallAfterRealtime(float seconds, Action action)
    {
        yield return new WaitForSecondsRealtime(seconds);
        action();
    }
}
