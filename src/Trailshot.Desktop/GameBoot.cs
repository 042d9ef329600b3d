using Trailshot.Desktop.Rendering;
using Trailshot.Engine.Core;
using Trailshot.Engine.Input;
using Trailshot.Engine.Logging;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.Services;
using Trailshot.Game;

namespace Trailshot.Desktop;

/// <summary>Builds the runtime the same way for the window and for headless runs.</summary>
public static class GameBoot
{
    public const string LogFileName = "trailshot.log";

    /// <summary>A runtime with the game registered and its first scene loaded; null when the scene is unknown.</summary>
    public static Runtime? Start(IRenderer renderer, IPointerSource? pointer, LaunchOptions options)
    {
        var runtime = new Runtime(renderer);
        runtime.Log.AddSink(new ConsoleLogSink());
        if (pointer is not null)
        {
            runtime.Feature<PointerDevice>().Source = pointer;
        }

        runtime.Services = CreateServices(options, runtime.Log);
        GameSetup.Register(runtime);

        var scene = options.Scene ?? GameSetup.FirstScene;
        if (!runtime.Scenes.Registry.Contains(scene))
        {
            var names = string.Join(", ", runtime.Scenes.Registry.Names.Order(StringComparer.Ordinal));
            Console.Error.WriteLine($"unknown scene '{scene}'; scenes: {names}");
            runtime.Shutdown();
            return null;
        }

        runtime.Scenes.LoadScene(GameSetup.SceneToLoad(scene));
        if (RendererSelfTest.IsRequested(Environment.GetEnvironmentVariable))
        {
            runtime.Feature<RenderSystem>().Add(new RendererSelfTest(runtime.Time));
            runtime.Log.Info("Renderer self-test is drawing over the scene.");
        }

        return runtime;
    }

    private static EngineServices? CreateServices(LaunchOptions options, Log log)
    {
        string[] args = options.DataDirectory is null ? [] : [DataFolder.ArgumentName, options.DataDirectory];
        try
        {
            var services = EngineServices.Create(args, Environment.GetEnvironmentVariable, log);
            log.AddSink(new FileLogSink(services.DataFolder.FilePath(LogFileName)));
            log.Info($"Data folder: {services.DataFolder.Path}");
            return services;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException)
        {
            // The demo runs without a data folder; the game proper will need one.
            log.Warning($"No data folder could be opened: {e.Message}");
            return null;
        }
    }
}
