using Scripts.Modules.Gameplay.CameraModule;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;

namespace Trailshot.Desktop;

/// <summary>Runs frames with the engine's headless renderer: no window, no GPU, no waiting.</summary>
public static class HeadlessLauncher
{
    /// <summary>Half an hour of play at 60 frames a second: a match without hands that takes longer is stuck.</summary>
    public const int MaxAutoplayFrames = 60 * 60 * 30;

    public static int Run(LaunchOptions options)
    {
        var renderer = new HeadlessRenderer();
        var runtime = GameBoot.Start(renderer, pointer: null, options);
        if (runtime is null)
        {
            return Program.ExitUsage;
        }

        var rate = runtime.Time.TargetFrameRate > 0 ? runtime.Time.TargetFrameRate : 60;
        if (options.Autoplay)
        {
            return RunMatch(runtime, options.FrameCount ?? MaxAutoplayFrames, rate);
        }

        var frames = options.FrameCount ?? LaunchOptions.DefaultFrameCount;
        for (var i = 0; i < frames; i++)
        {
            runtime.Step(1f / rate);
        }

        Console.WriteLine($"headless: {frames} frames, {renderer.LastFrame.Count} draws in the last frame");
        runtime.Shutdown();
        return Program.ExitOk;
    }

    // Frames until the match has ended; its result is the one line written to the output.
    private static int RunMatch(Runtime runtime, int maxFrames, int rate)
    {
        AutoplayMatch.PlayToEnd(runtime, maxFrames, 1f / rate);
        var line = AutoplayMatch.ResultLine(runtime);
        runtime.Shutdown();
        if (line is null)
        {
            Console.Error.WriteLine($"autoplay: the match did not end within {maxFrames} frames");
            return Program.ExitFailure;
        }

        Console.WriteLine(line);
        return Program.ExitOk;
    }
}
