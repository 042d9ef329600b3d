using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

// The yardstick of the game's start: a window of the game's size and kind that shows one frame and
// closes. It says when that frame was shown, counted from the process's start as the game counts its own.
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
Raylib.InitWindow(540, 960, "Bare window");
if (!Raylib.IsWindowReady())
{
    Console.Error.WriteLine("could not open a window");
    return 1;
}

Raylib.BeginDrawing();
Raylib.ClearBackground(new Color(24, 28, 34, 255));
Raylib.EndDrawing();
var shown = DateTime.UtcNow;
var started = Process.GetCurrentProcess().StartTime.ToUniversalTime();
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"first frame: {(shown - started).TotalMilliseconds:F0} ms after the process started"));
Raylib.CloseWindow();
return 0;
