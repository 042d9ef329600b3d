using Raylib_cs;
using Scripts.Modules.Gameplay.CameraModule;
using Trailshot.Desktop.Input;
using Trailshot.Desktop.Rendering;
using Trailshot.Engine.Audio;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;

namespace Trailshot.Desktop;

/// <summary>Opens the game window and runs frames until it is closed or the asked-for frames are done.</summary>
public static class WindowLauncher
{
    public const int Width = 540;
    public const int Height = 960;
    public const string Title = "Trailshot";

    public static int Run(LaunchOptions options)
    {
        if (!DisplayCheck.HasDisplay(Environment.GetEnvironmentVariable))
        {
            Console.Error.WriteLine(DisplayCheck.Advice);
            return Program.ExitFailure;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        var (width, height) = options.WindowSize ?? (Width, Height);
        Raylib.InitWindow(width, height, Title);
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("could not open a window");
            return Program.ExitFailure;
        }

        // Escape belongs to the game (back), not to quitting.
        Raylib.SetExitKey(KeyboardKey.Null);
        try
        {
            return RunWindow(options);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static int RunWindow(LaunchOptions options)
    {
        using var audio = AudioDevice.Open();
        using var renderer = new RaylibRenderer();
        var runtime = GameBoot.Start(renderer, new RaylibPointerSource(), options);
        if (runtime is null)
        {
            return Program.ExitUsage;
        }

        // Disposed before the device closes; without a device the player stays silent.
        using IAudioBackend audioBackend = audio.IsReady ? new RaylibAudioBackend() : new SilentAudioBackend();
        runtime.Feature<AudioPlayer>().Backend = audioBackend;
        runtime.Log.Info($"Window {Raylib.GetScreenWidth()} x {Raylib.GetScreenHeight()}, font {renderer.FontSource}, audio {(audio.IsReady ? "on" : "off (no device)")}.");
        Raylib.SetTargetFPS(runtime.Time.TargetFrameRate);
        var typing = new RaylibTextInputSource();
        runtime.Feature<UIEventSystem>().TextInput = typing;
        var background = runtime.Feature<RenderSystem>().Background;
        var delta = 1f / 60f;
        var frames = 0;
        var reportedMatch = false;
        while (!Raylib.WindowShouldClose())
        {
            var last = options.FrameCount is { } count && frames + 1 >= count;
            if (last && options.ScreenshotPath is { } path)
            {
                renderer.CaptureNextFrame(path);
            }

            var begun = renderer.FramesBegun;
            typing.Poll();
            runtime.Step(delta);
            // Raylib only polls input and presents at the end of a frame, so there must be one every step.
            if (renderer.FramesBegun == begun)
            {
                renderer.BeginFrame(background);
            }

            renderer.EndFrame();
            frames++;

            // A match without hands prints its result once, when the hunting report comes up.
            if (options.Autoplay && !reportedMatch && AutoplayMatch.ResultLine(runtime) is { } result)
            {
                Console.WriteLine(result);
                reportedMatch = true;
            }

            delta = Raylib.GetFrameTime();
            if (last)
            {
                break;
            }
        }

        runtime.Shutdown();
        return Finish(options, renderer);
    }

    private static int Finish(LaunchOptions options, RaylibRenderer renderer)
    {
        if (options.ScreenshotPath is not { } path)
        {
            return Program.ExitOk;
        }

        if (renderer.CaptureSucceeded != true)
        {
            Console.Error.WriteLine($"screenshot failed: {path}");
            return Program.ExitFailure;
        }

        Console.WriteLine($"screenshot: {path}");
        return Program.ExitOk;
    }
}
