using System.Collections;
using Trailshot.Engine.Core;
using Trailshot.Engine.Routines;

namespace KorvoPackage.Classes;

/// <summary>
/// Keeps at most one instance of a routine running per handle: starting through it first stops the
/// one the caller's handle field holds. The caller owns the field.
/// </summary>
public static class CoroutineMandatorySingleInstance
{
    public static void StartCoroutineU(Component caller, ref TimedRoutine? coroutine, IEnumerator routine)
    {
        StopCoroutineU(caller, ref coroutine);
        coroutine = caller.StartRoutine(routine);
    }

    public static void StopCoroutineU(Component caller, ref TimedRoutine? coroutine)
    {
        if (coroutine is null)
        {
            return;
        }

        caller.StopRoutine(coroutine);
        coroutine = null;
    }
}
