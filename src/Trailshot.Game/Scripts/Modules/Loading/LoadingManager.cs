using System.Collections;
using KorvoPackage.Core;
using Trailshot.Engine.Core;
using Trailshot.Engine.Routines;
using Trailshot.Engine.Scenes;

namespace Scripts.Modules.Loading;

/// <summary>
/// Puts a loading screen over every change of the main scene and takes it away once the scene has
/// loaded, the screen's own fill has finished and a minimum time has passed.
/// </summary>
public sealed class LoadingManager : Component
{
    private const float HideSeconds = 0.2f;

    public Template<LoadingView>? loadingViewPrefab;

    /// <summary>Set with the scene; not used.</summary>
    public float minTime;

    /// <summary>Seconds the screen stays up at least, less what the caller says was already spent.</summary>
    public float timeToWaitAfterLoadingSceneFinished;

    public LoadingView? loadingView;

    private Action<ApplicationScene, SceneLoadOperation>? _loadingScreenHook;

    /// <summary>True from a screen's creation to the end of its fade; other screens wait for it before showing popups.</summary>
    public bool IsLoading => loadingView != null;

    /// <summary>Replaces the screen shown, if any, with a new one for <paramref name="sceneLoadingTo"/>.</summary>
    public void SpawnLoadingScreen(ApplicationScene sceneLoadingTo)
    {
        if (loadingView != null)
        {
            // At once, so the old screen's wait and fade cannot act on the new one in this frame.
            Runtime.DestroyImmediate(loadingView.SceneObject);
        }

        loadingView = null;
        if (loadingViewPrefab is null)
        {
            Runtime.Log.Error("[Loading] No loading screen template is set; the scene changes without one.");
            return;
        }

        loadingView = loadingViewPrefab.Instantiate(Transform);
        loadingView.Initialize(sceneLoadingTo);
    }

    /// <summary>Shows a new screen and hides it once <paramref name="loadOperation"/> is done; the wait ends with the screen.</summary>
    public void SpawnLoadingScreen(ApplicationScene sceneLoadingTo, SceneLoadOperation? loadOperation, Action? callback)
    {
        SpawnLoadingScreen(sceneLoadingTo);
        Component host = loadingView != null ? loadingView : this;
        host.StartRoutine(AsyncLoading(loadOperation, callback, 0f));
    }

    /// <summary>
    /// Waits for the load, then for the screen's fill, then for the configured time less
    /// <paramref name="timeSpentOnLoad"/>, and fades the screen shown by then out, calling back at the end.
    /// </summary>
    public IEnumerator AsyncLoading(SceneLoadOperation? loadOperation, Action? callback, float timeSpentOnLoad)
    {
        while (loadOperation is { IsDone: false })
        {
            yield return WaitForEndOfFrame.Instance;
        }

        while (loadingView != null && loadingView.IsFakeLoading)
        {
            yield return WaitForEndOfFrame.Instance;
        }

        var wait = timeToWaitAfterLoadingSceneFinished - timeSpentOnLoad;
        for (var waited = 0f; waited < wait; waited += LoadingClock.Step(Time))
        {
            yield return null;
        }

        if (loadingView != null)
        {
            loadingView.HideLoadingScreen(HideSeconds, callback);
            yield break;
        }

        // No screen to fade (none could be made): the caller still hears that the load is over.
        try
        {
            callback?.Invoke();
        }
        catch (Exception e)
        {
            Runtime.Log.Error($"[Loading] The end-of-loading callback failed: {e}");
        }
    }

    /// <summary>Does nothing: the bar never shows the load's real progress.</summary>
    public void SetProgress(float p)
    {
    }

    protected override void OnEnable()
    {
        _loadingScreenHook = (scene, operation) => SpawnLoadingScreen(scene, operation, null);
        ApplicationManager.LoadingScreen = _loadingScreenHook;
    }

    protected override void OnDisable()
    {
        if (ApplicationManager.LoadingScreen == _loadingScreenHook)
        {
            ApplicationManager.LoadingScreen = null;
        }
    }
}
