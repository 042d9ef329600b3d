using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

// The yardstick of the game's window: a window of the game's size and kind that shows one frame and
// closes, saying when that frame was shown, counted from the process's start as the game counts its own;
// or, with --frames N, N frames of a cleared window at the game's 60 fps cap, saying their frame times as
// the game's TRAILSHOT_FRAME_TIMES=1 line does over the last 600.
var frames = args is ["--frames", var text] && int.TryParse(text, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : 1;
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
Raylib.InitWindow(540, 960, "Bare window");
if (!Raylib.IsWindowReady())
{
    Console.Error.WriteLine("could not open a window");
    return 1;
}

if (frames == 1)
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(new Color(24, 28, 34, 255));
    Raylib.EndDrawing();
    var shown = DateTime.UtcNow;
    var started = Process.GetCurrentProcess().StartTime.ToUniversalTime();
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"first frame: {(shown - started).TotalMilliseconds:F0} ms after the process started"));
    Raylib.CloseWindow();
    return 0;
}

Raylib.SetTargetFPS(60);
var times = new float[Math.Min(frames, 600)];
for (var frame = 0; frame < frames && !Raylib.WindowShouldClose(); frame++)
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(new Color(24, 28, 34, 255));
    Raylib.EndDrawing();
    times[frame % times.Length] = Raylib.GetFrameTime();
}

Raylib.CloseWindow();
Array.Sort(times);
Console.WriteLine(string.Create(
    CultureInfo.InvariantCulture,
    $"frame times: last {times.Length} frames {times.Length / times.Sum():F1} fps, median {times[times.Length / 2] * 1000f:F1} ms, 99th percentile {times[(int)(times.Length * 0.99f)] * 1000f:F1} ms, slowest {times[^1] * 1000f:F1} ms"));
return 0;
