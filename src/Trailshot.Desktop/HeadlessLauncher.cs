using Scripts.Modules.Gameplay.CameraModule;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;

namespace Trailshot.Desktop;

/// <summary>Runs frames with the engine's headless renderer: no window, no GPU, no waiting.</summary>
public static class HeadlessLauncher
{
    public static int Run(LaunchOptions options)
    {
        // Nobody reads what a headless run draws, so nothing is kept of it.
        var renderer = new HeadlessRenderer { Records = false };
        AutoplayRun? match = null;
        var runtime = GameBoot.Start(renderer, pointer: null, options, options.Autoplay ? r => match = new AutoplayRun(r, FrameTime(r)) { FrameLimit = options.FrameCount } : null);
        if (runtime is null)
        {
            return Program.ExitUsage;
        }

        if (match is not null)
        {
            return RunMatch(runtime, match);
        }

        var frames = options.FrameCount ?? LaunchOptions.DefaultFrameCount;
        for (var i = 0; i < frames; i++)
        {
            runtime.Step(FrameTime(runtime));
        }

        Console.WriteLine($"headless: {frames} frames");
        runtime.Shutdown();
        return Program.ExitOk;
    }

    private static float FrameTime(Runtime runtime) => 1f / (runtime.Time.TargetFrameRate > 0 ? runtime.Time.TargetFrameRate : 60);

    // Frames until the match has been settled; its result is the one line written to the output.
    private static int RunMatch(Runtime runtime, AutoplayRun match)
    {
        var outcome = match.Run();
        runtime.Shutdown();
        if (outcome.ResultLine is { } line)
        {
            Console.WriteLine(line);
        }

        if (outcome.Message is { } message)
        {
            Console.Error.WriteLine("autoplay: " + message);
        }

        return outcome.Succeeded ? Program.ExitOk : Program.ExitFailure;
    }
}
