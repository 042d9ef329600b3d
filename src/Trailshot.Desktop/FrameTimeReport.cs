using System.Globalization;

namespace Trailshot.Desktop;

/// <summary>
/// The window's frame times, kept for one line at exit when TRAILSHOT_FRAME_TIMES=1: how near the game
/// stays to its frame-rate cap over the last frames, after start-up and scene loads have passed, and what
/// the main thread allocated per frame over them.
/// </summary>
public sealed class FrameTimeReport(int lastFrames = 600)
{
    public const string Variable = "TRAILSHOT_FRAME_TIMES";

    private readonly float[] _times = new float[lastFrames];
    private readonly long[] _allocated = new long[lastFrames];
    private int _count;

    public static FrameTimeReport? FromEnvironment(Func<string, string?> environment) =>
        environment(Variable) == "1" ? new FrameTimeReport() : null;

    /// <summary>Keeps a frame's length in seconds and the thread's allocation so far; older ones than the last frames are overwritten.</summary>
    public void Add(float seconds, long allocatedBytes)
    {
        _allocated[_count % _times.Length] = allocatedBytes;
        _times[_count++ % _times.Length] = seconds;
    }

    /// <summary>How long after the process started the window first showed a picture.</summary>
    public static string FirstPicture(DateTime shownUtc, DateTime processStartUtc) =>
        string.Create(CultureInfo.InvariantCulture, $"first picture: {(shownUtc - processStartUtc).TotalMilliseconds:F0} ms after the process started");

    public string Summary()
    {
        var n = Math.Min(_count, _times.Length);
        if (n == 0)
        {
            return "frame times: no frames";
        }

        var sorted = _times[..n];
        Array.Sort(sorted);
        var total = sorted.Sum();
        var newest = _allocated[(_count - 1) % _times.Length];
        var oldest = _allocated[(_count - n) % _times.Length];
        var perFrame = n > 1 ? (newest - oldest) / (n - 1) : 0;
        return string.Create(
            CultureInfo.InvariantCulture,
            $"frame times: last {n} frames {n / total:F1} fps, median {sorted[n / 2] * 1000f:F1} ms, 99th percentile {sorted[(int)(n * 0.99f)] * 1000f:F1} ms, slowest {sorted[^1] * 1000f:F1} ms, {perFrame} B allocated per frame");
    }
}
