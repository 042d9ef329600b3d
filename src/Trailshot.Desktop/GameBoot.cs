using Scripts.Modules.Gameplay;
using Scripts.Modules.Gameplay.CameraModule;
using Trailshot.Desktop.Rendering;
using Trailshot.Engine.Core;
using Trailshot.Engine.Input;
using Trailshot.Engine.Logging;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.Scenes;
using Trailshot.Engine.Services;
using Trailshot.Game;

namespace Trailshot.Desktop;

/// <summary>Builds the runtime the same way for the window and for headless runs.</summary>
public static class GameBoot
{
    public const string LogFileName = "trailshot.log";

    /// <summary>A runtime with the game registered and its first scene loaded; null when the scene is unknown.</summary>
    /// <param name="beforeFirstScene">Runs once the game is registered, just before its first scene loads.</param>
    /// <param name="firstPicture">Draws a picture as soon as the runtime exists, before the services, the game and its first scene are made.</param>
    public static Runtime? Start(IRenderer renderer, IPointerSource? pointer, LaunchOptions options, Action<Runtime>? beforeFirstScene = null, Action<Runtime>? firstPicture = null)
    {
        if (UnknownScene(options) is { } unknown)
        {
            Console.Error.WriteLine(unknown);
            return null;
        }

        var runtime = new Runtime(renderer);
        // A headless match without hands writes only its result to the output.
        runtime.Log.AddSink(options is { Headless: true, Autoplay: true } ? new StandardErrorLogSink() : new ConsoleLogSink());
        if (pointer is not null)
        {
            runtime.Feature<PointerDevice>().Source = pointer;
        }

        firstPicture?.Invoke(runtime);

        runtime.Services = CreateServices(options, runtime.Log);
        GameSetup.Register(runtime);
        Trailshot.Demo.DemoScenes.Register(runtime.Scenes.Registry, Scripts.Modules.Debug.DebugTools.IsDebugBuild(runtime));

        if (options.Autoplay)
        {
            AutoplayMatch.Enable(runtime);
            AutoplayMatch.PressOnThroughScreens(runtime);
        }

        beforeFirstScene?.Invoke(runtime);
        runtime.Scenes.LoadScene(GameSetup.SceneToLoad(SceneFor(options)));
        if (RendererSelfTest.IsRequested(Environment.GetEnvironmentVariable))
        {
            runtime.Feature<RenderSystem>().Add(new RendererSelfTest(runtime.Time));
            runtime.Log.Info("Renderer self-test is drawing over the scene.");
        }

        return runtime;
    }

    /// <summary>
    /// What to say when the scene asked for does not exist, else null. Asked before anything is opened or
    /// created: a mistyped name must not leave a data folder, a device id or a log behind.
    /// </summary>
    public static string? UnknownScene(LaunchOptions options)
    {
        var scene = SceneFor(options);
        var registry = new SceneRegistry();
        GameSetup.RegisterScenes(registry);
        Trailshot.Demo.DemoScenes.Register(registry, Trailshot.Engine.Services.BuildInfo.Detect().IsDebugBuild);
        if (registry.Contains(scene))
        {
            return null;
        }

        var names = string.Join(", ", registry.Names.Order(StringComparer.Ordinal));
        return $"unknown scene '{scene}'; scenes: {names}";
    }

    /// <summary>
    /// The scene asked for, else the first one. Without hands and without a scene the start-up leads
    /// into a match, as asking for the match scene does: a new player would otherwise land elsewhere.
    /// </summary>
    public static string SceneFor(LaunchOptions options) =>
        options.Scene ?? (options.Autoplay ? GameplayScene.SceneName : GameSetup.FirstScene);

    private static EngineServices? CreateServices(LaunchOptions options, Log log)
    {
        string[] args = options.DataDirectory is null ? [] : [DataFolder.ArgumentName, options.DataDirectory];
        EngineServices services;
        try
        {
            services = EngineServices.Create(args, Environment.GetEnvironmentVariable, log);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException)
        {
            // The demo runs without a data folder; the game proper will need one.
            log.Warning($"No data folder could be opened: {e.Message}");
            return null;
        }

        AddLogFile(services, log);
        log.Info($"Data folder: {services.DataFolder.Path}");
        return services;
    }

    /// <summary>
    /// The log file is opened on its own: a folder the game cannot write to (read-only, or with a
    /// folder where the file should be) must not cost the game its services, and with them the
    /// player's record. The log then goes to the console alone.
    /// </summary>
    private static void AddLogFile(EngineServices services, Log log)
    {
        var path = services.DataFolder.FilePath(LogFileName);
        try
        {
            log.AddSink(new FileLogSink(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            log.Warning($"The log file {path} could not be opened ({e.GetType().Name}: {e.Message}); the log goes to the console only.");
        }
    }
}
