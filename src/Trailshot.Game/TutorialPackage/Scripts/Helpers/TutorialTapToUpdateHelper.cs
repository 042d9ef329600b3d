using System.Collections;
using Trailshot.Engine.Core;
using Trailshot.Engine.Routines;

namespace TutorialPackage.Scripts.Helpers;

/// <summary>The top and bottom tap prompts and the callback a tap reaches.</summary>
public class TutorialTapToUpdateHelper : TutorialHelperBase
{
    public SceneObject? topTapToContinueObject;
    public SceneObject? bottomTapToContinueObject;

    public readonly List<Action> currentCallback = [];

    /// <summary>The callback counts at once; the prompt shows after <paramref name="delay"/> seconds.</summary>
    public void ShowTapToContinue(float delay, bool isOnTop, Action onTapCallback)
    {
        currentCallback.Add(onTapCallback);
        StartRoutine(ShowAfter(delay, isOnTop ? topTapToContinueObject : bottomTapToContinueObject));
    }

    public void HideTapToContinue()
    {
        ClearTapToContinueCallbacks();
        StopAllRoutines();
        topTapToContinueObject?.SetActive(false);
        bottomTapToContinueObject?.SetActive(false);
    }

    public void ClearTapToContinueCallbacks() => currentCallback.Clear();

    /// <summary>
    /// Calls the callbacks set when the tap arrived, over a copy: a callback that sets the next
    /// prompt's callback must not see it called by this same tap, or a dialogue entry is skipped.
    /// </summary>
    public bool OnTap()
    {
        foreach (var callback in currentCallback.ToArray())
        {
            callback();
        }

        return true;
    }

    private static IEnumerator ShowAfter(float delay, SceneObject? prompt)
    {
        yield return new WaitForSeconds(delay);
        prompt?.SetActive(true);
    }
}
