using System.Collections;
using Trailshot.Engine.Core;
using Trailshot.Engine.Routines;

namespace KorvoPackage.Classes;

/// <summary>
/// Runs one routine at a time on its owner, with a callback that runs once when that routine ends:
/// when it finishes, when it is stopped, or when a new routine replaces it.
/// </summary>
public sealed class CoroutineHandler
{
    public Component owner;
    public TimedRoutine? currentCoroutine;
    public Action? currentCallback;

    public CoroutineHandler(Component owner) => this.owner = owner;

    public void StartCoroutine(IEnumerator coroutine, Action? callback = null)
    {
        StopCoroutine();
        currentCallback = callback;
        var routine = owner.StartRoutine(coroutine);
        currentCoroutine = routine;
        owner.StartRoutine(WatchUntilFinished(routine));
    }

    public void StopCoroutine()
    {
        if (currentCoroutine is null)
        {
            return;
        }

        // Cleared before stopping, so the watcher that wakes from the stop knows it is no longer current.
        var routine = currentCoroutine;
        var callback = currentCallback;
        currentCoroutine = null;
        currentCallback = null;
        owner.StopRoutine(routine);
        callback?.Invoke();
    }

    private IEnumerator WatchUntilFinished(TimedRoutine routine)
    {
        yield return routine;
        if (!ReferenceEquals(currentCoroutine, routine))
        {
            yield break;
        }

        var callback = currentCallback;
        currentCoroutine = null;
        currentCallback = null;
        callback?.Invoke();
    }
}
