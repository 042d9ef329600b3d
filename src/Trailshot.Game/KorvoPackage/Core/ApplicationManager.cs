using Trailshot.Engine.Core;
using Trailshot.Engine.Logging;
using Trailshot.Engine.Scenes;

namespace KorvoPackage.Core;

/// <summary>
/// Every scene change goes through here, so scene names live in one place. A value without a
/// name loads, tests and activates nothing.
/// </summary>
public static class ApplicationManager
{
    static ApplicationManager() => StaticState.Register(() => LoadingScreen = null);

    /// <summary>
    /// Covers a full scene change: gets the scene being loaded and its load operation, shows the
    /// loading view and hides it once the load is done. The loading manager sets it; while nothing
    /// has, a full scene change just loads.
    /// </summary>
    public static Action<ApplicationScene, SceneLoadOperation>? LoadingScreen { get; set; }

    /// <summary>Loads the scene in place of every open one, behind the loading screen.</summary>
    public static void LoadScene(ApplicationScene scene)
    {
        var operation = GetLoadSceneAscyncOperation(scene);
        if (operation is null)
        {
            return;
        }

        try
        {
            LoadingScreen?.Invoke(scene, operation);
        }
        catch (Exception e)
        {
            // The load is already under way; a broken loading screen must not stop it.
            Logger.Error($"Showing the loading screen for {scene} failed: {e}");
        }
    }

    /// <summary>Starts a single-mode load and hands back its operation; no loading screen. Null for a value without a name.</summary>
    public static SceneLoadOperation? GetLoadSceneAscyncOperation(ApplicationScene scene)
    {
        var name = GetSceneName(scene);
        var scenes = Scenes();
        return name is null || scenes is null ? null : scenes.LoadSceneAsync(name, LoadSceneMode.Single);
    }

    /// <summary>Starts loading the scene on top of the open ones. Null for a value without a name.</summary>
    public static SceneLoadOperation? LoadSceneAdditiveAsync(ApplicationScene scene)
    {
        var name = GetSceneName(scene);
        var scenes = Scenes();
        return name is null || scenes is null ? null : scenes.LoadSceneAsync(name, LoadSceneMode.Additive);
    }

    /// <summary>Loads the scene on top of the open ones, at once.</summary>
    public static void LoadSceneAdditive(ApplicationScene scene)
    {
        var name = GetSceneName(scene);
        if (name is not null)
        {
            Scenes()?.LoadScene(name, LoadSceneMode.Additive);
        }
    }

    /// <summary>Starts unloading the scene, when it is open.</summary>
    public static void UnloadSceneAdditive(ApplicationScene scene)
    {
        var name = GetSceneName(scene);
        var scenes = Scenes();
        var loaded = name is null ? null : scenes?.GetSceneByName(name);
        if (loaded is not null)
        {
            scenes!.UnloadSceneAsync(loaded);
        }
    }

    /// <summary>Whether an open scene bears the scene's name, active or not.</summary>
    public static bool IsSceneActive(ApplicationScene scene)
    {
        var name = GetSceneName(scene);
        return name is not null && Scenes()?.GetSceneByName(name) is { IsLoaded: true };
    }

    /// <summary>Makes the scene the one new objects go to, when it is open.</summary>
    public static void SetSceneAsActiveScene(ApplicationScene sceneToSetAsActive)
    {
        if (!IsSceneActive(sceneToSetAsActive))
        {
            return;
        }

        var scenes = Scenes()!;
        scenes.SetActiveScene(scenes.GetSceneByName(GetSceneName(sceneToSetAsActive)!)!);
    }

    /// <summary>Loads the active scene again, at once, in place of every open one.</summary>
    public static void RestartScene()
    {
        var scenes = Scenes();
        scenes?.LoadScene(scenes.ActiveScene.Name, LoadSceneMode.Single);
    }

    // Internal rather than private so the scene registration uses the very same names.
    internal static string? GetSceneName(ApplicationScene scene) => scene switch
    {
        ApplicationScene.Setup => "00 - Initialization",
        ApplicationScene.MainMenu => "01 - MainMenu",
        ApplicationScene.Gameplay => "02 - Gameplay",
        ApplicationScene.Tour1 => "Tour1-Gameplay",
        ApplicationScene.Tour2 => "Tour2-Gameplay",
        ApplicationScene.Tour3 => "Tour3-Gameplay",
        ApplicationScene.Tour4 => "Tour4-Gameplay",
        ApplicationScene.Tour5 => "Tour5-Gameplay",
        ApplicationScene.Tour6 => "Tour6-Gameplay",
        _ => null,
    };

    private static SceneManager? Scenes()
    {
        if (Runtime.HasCurrent)
        {
            return Runtime.Current.Scenes;
        }

        Logger.Error("Scenes cannot change: no engine runtime is running on this thread.");
        return null;
    }
}
