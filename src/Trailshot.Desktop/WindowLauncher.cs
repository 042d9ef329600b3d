using System.Diagnostics;
using Raylib_cs;
using Scripts.Modules.Gameplay.CameraModule;
using Scripts.Modules.Loading;
using Scripts.Utils.Assets;
using Trailshot.Desktop.Input;
using Trailshot.Desktop.Rendering;
using Trailshot.Engine.Assets;
using Trailshot.Engine.Audio;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;
using Trailshot.Game;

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

        // While the window opens: its first picture's code, and the catalogues the start-up reads next.
        if (GameSetup.RunsStartUp(GameBoot.SceneFor(options)))
        {
            LoadingScreenPreview.WarmUp();
            WarmUpAssets();
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var choice = Multisampling.BeforeWindow(options.Multisampling, Environment.GetEnvironmentVariable);
        var multisampled = choice ?? false;
        if (!OpenWindow(multisampled, options.WindowSize, sayFit: true))
        {
            return Program.ExitFailure;
        }

        // Left to the renderer: a graphics card gets its multisampled window, which needs a new one.
        var rendererName = GlRendererName.Read();
        if (choice is null && !Multisampling.IsSoftwareRenderer(rendererName))
        {
            Raylib.CloseWindow();
            multisampled = true;
            if (!OpenWindow(multisampled, options.WindowSize, sayFit: false))
            {
                return Program.ExitFailure;
            }
        }

        // Escape belongs to the game (back), not to quitting.
        Raylib.SetExitKey(KeyboardKey.Null);
        try
        {
            return RunWindow(options, $"{rendererName ?? "unknown renderer"}, multisampling {(multisampled ? "on" : "off")}");
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static void WarmUpAssets()
    {
        try
        {
            _ = AssetWarmUp.Start(AssetsFolder.Find());
        }
        catch (DirectoryNotFoundException)
        {
            // The start-up says so itself.
        }
    }

    /// <summary>
    /// Opens the window, at the size asked with --window (made to fit the screen, said once when
    /// <paramref name="sayFit"/>) or the default. An asked window first opens hidden at no more than the
    /// default size: only an open window can tell the screen's size, and a window larger than the screen
    /// must never be made.
    /// </summary>
    private static bool OpenWindow(bool multisample, (int Width, int Height)? asked, bool sayFit)
    {
        var flags = ConfigFlags.ResizableWindow | (multisample ? ConfigFlags.Msaa4xHint : 0) | (asked is null ? 0 : ConfigFlags.HiddenWindow);
        Raylib.SetConfigFlags(flags);
        var first = asked ?? (Width, Height);
        Raylib.InitWindow(System.Math.Min(first.Width, Width), System.Math.Min(first.Height, Height), Title);
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("could not open a window");
            return false;
        }

        if (asked is { } size)
        {
            var monitor = Raylib.GetCurrentMonitor();
            var screen = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
            if (sayFit && WindowFit.Notice(size, screen) is { } notice)
            {
                Console.Error.WriteLine(notice);
            }

            var fitted = WindowFit.Fit(size, screen);
            Raylib.SetWindowSize(fitted.Width, fitted.Height);
            Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        }

        return true;
    }

    private static int RunWindow(LaunchOptions options, string graphics)
    {
        using var renderer = new RaylibRenderer();
        using var pointer = new RaylibPointerSource();
        // The start-up's first scene takes a while to build; its loading screen is up meanwhile.
        var firstPicture = GameSetup.RunsStartUp(GameBoot.SceneFor(options)) ? LoadingScreenPreview.Draw : (Action<Runtime>?)null;
        var runtime = GameBoot.Start(renderer, pointer, options, firstPicture: firstPicture);
        if (runtime is null)
        {
            return Program.ExitUsage;
        }

        if (runtime.Services is not null)
        {
            runtime.Services.Clipboard = new RaylibClipboard();
        }

        // Opened once the window shows something: nothing sounds before the first frame.
        using var audio = AudioDevice.Open();

        // Disposed before the device closes; without a device the player stays silent.
        using IAudioBackend audioBackend = audio.IsReady ? new RaylibAudioBackend() : new SilentAudioBackend();
        runtime.Feature<AudioPlayer>().Backend = audioBackend;
        runtime.Log.Info($"Window {Raylib.GetScreenWidth()} x {Raylib.GetScreenHeight()}, {graphics}, font {renderer.FontSource}, audio {(audio.IsReady ? "on" : "off (no device)")}.");
        Raylib.SetTargetFPS(runtime.Time.TargetFrameRate);
        var typing = new RaylibTextInputSource();
        runtime.Feature<UIEventSystem>().TextInput = typing;
        var background = runtime.Feature<RenderSystem>().Background;
        var delta = 1f / 60f;
        var frames = 0;
        var reportedMatch = false;
        var screens = options.Autoplay ? AutoplayMatch.PressOnThroughScreens(runtime) : null;
        var frameTimes = FrameTimeReport.FromEnvironment(Environment.GetEnvironmentVariable);
        var milestones = frameTimes is null ? null : new StartMilestones(Process.GetCurrentProcess().StartTime.ToUniversalTime());
        while (!Raylib.WindowShouldClose())
        {
            var last = options.FrameCount is { } count && frames + 1 >= count;
            if (last && options.ScreenshotPath is { } path)
            {
                renderer.CaptureNextFrame(path);
            }

            var begun = renderer.FramesBegun;
            runtime.Step(delta);
            // Raylib only polls input and presents at the end of a frame, so there must be one every step.
            if (renderer.FramesBegun == begun)
            {
                renderer.BeginFrame(background);
            }

            // Raylib polls the window's events at the end of the frame; what came in is read at once.
            renderer.EndFrame();
            if (milestones?.AfterFrame(runtime, DateTime.UtcNow) is { } reached)
            {
                Console.WriteLine(reached);
            }

            pointer.Poll();
            typing.Poll();
            frames++;

            // A match without hands prints its result once, when it has been settled (or the report holds).
            if (screens?.Stage is AutoplayScreensStage.Settled or AutoplayScreensStage.ReportHeld && !reportedMatch)
            {
                Console.WriteLine(AutoplayMatch.ResultLine(runtime, screens));
                reportedMatch = true;
            }

            delta = Raylib.GetFrameTime();
            frameTimes?.Add(delta, GC.GetAllocatedBytesForCurrentThread());
            if (last)
            {
                break;
            }
        }

        runtime.Shutdown();
        if (frameTimes is not null)
        {
            Console.WriteLine(frameTimes.Summary());
            if (renderer.FirstShownUtc is { } shown)
            {
                Console.WriteLine(FrameTimeReport.FirstPicture(shown, Process.GetCurrentProcess().StartTime.ToUniversalTime()));
            }
        }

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
