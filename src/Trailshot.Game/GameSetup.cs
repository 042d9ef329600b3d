using Trailshot.Engine.Core;
using Trailshot.Engine.Scenes;

namespace Trailshot.Game;

/// <summary>Wires the game into a runtime: its scenes and the scene it opens first.</summary>
public static class GameSetup
{
    /// <summary>The scene a plain start opens.</summary>
    public static string FirstScene => "00 - Initialization";

    /// <summary>
    /// The scene to load for a requested one. The match scene cannot stand alone (it needs the record
    /// and the catalogues), so asking for it runs the start-up and ends in a match on the first tour.
    /// </summary>
    public static string SceneToLoad(string? requested)
    {
        if (requested == Scripts.Modules.Gameplay.GameplayScene.SceneName)
        {
            Scripts.General.Initialization.StartUpRoute.MatchOnFirstTour = true;
            return FirstScene;
        }

        // The main menu needs them too: the start-up, then the main menu whatever the record holds.
        if (requested == Scripts.Modules.MainMenu.MainMenuScene.SceneName)
        {
            Scripts.General.Initialization.StartUpRoute.MainMenuWhateverTheRecord = true;
            return FirstScene;
        }

        return requested ?? FirstScene;
    }

    /// <summary>Whether opening <paramref name="requested"/> (null: a plain start) begins with the start-up.</summary>
    public static bool RunsStartUp(string? requested) =>
        requested is null || requested == FirstScene || requested == Scripts.Modules.Gameplay.GameplayScene.SceneName || requested == Scripts.Modules.MainMenu.MainMenuScene.SceneName;

    public static void Register(Runtime runtime)
    {
        runtime.Services?.Assets.UseGeneratedTypes(Scripts.Utils.Assets.GameDataJsonContext.Default);

        // Before the first scene: the recorded-opponent service hears every match start.
        HumanizedMultiplayer.HM_HumanizedMultiplayerManager.InitializeGameRecorder();

        RegisterScenes(runtime.Scenes.Registry);
    }

    /// <summary>The game's scenes alone: registering them reads and creates nothing.</summary>
    public static void RegisterScenes(SceneRegistry registry)
    {
        PlaceholderScenes.Register(registry);

        // The real first scene replaces its placeholder.
        Scripts.General.Initialization.InitializationScene.Register(registry);
        Scripts.Modules.Tours.SceneVisuals.TourScene.Register(registry);
        Scripts.Modules.Gameplay.GameplayScene.Register(registry);
        Scripts.Modules.MainMenu.MainMenuScene.Register(registry);
    }
}
