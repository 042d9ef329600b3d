using Trailshot.Engine.Rendering;

namespace Trailshot.Desktop;

/// <summary>Runs frames with the engine's headless renderer: no window, no GPU, no waiting.</summary>
public static class HeadlessLauncher
{
    public static int Run(LaunchOptions options)
    {
        var renderer = new HeadlessRenderer();
        var runtime = GameBoot.Start(renderer, pointer: null, options);
        if (runtime is null)
        {
            return Program.ExitUsage;
        }

        var rate = runtime.Time.TargetFrameRate > 0 ? runtime.Time.TargetFrameRate : 60;
        var frames = options.FrameCount ?? LaunchOptions.DefaultFrameCount;
        for (var i = 0; i < frames; i++)
        {
            runtime.Step(1f / rate);
        }

        Console.WriteLine($"headless: {frames} frames, {renderer.LastFrame.Count} draws in the last frame");
        runtime.Shutdown();
        return Program.ExitOk;
    }
}
