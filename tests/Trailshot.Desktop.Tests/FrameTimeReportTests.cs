/*
 * Feeds made-up frames to the frame time report and compares its one-line summary, then checks the
 * variable that turns it on.
 */
namespace Trailshot.Desktop.Tests;

public sealed class FrameTimeReportTests
{
    [Fact]
    public void The_summary_covers_only_the_last_frames_kept()
    {
        var report = new FrameTimeReport(lastFrames: 4);
        var allocated = 0L;
        foreach (var (seconds, bytes) in new[] { (1f, 5000L), (1f, 5000L), (0.02f, 0L), (0.02f, 30L), (0.02f, 0L), (0.04f, 30L) })
        {
            allocated += bytes;
            report.Add(seconds, allocated);
        }

        // The two 1 s frames have dropped out. The four left last 0.1 s, hence 40 fps; the running
        // total grows from 10000 to 10060 bytes over the three steps between them, hence 20 B.
        Assert.Equal("frame times: last 4 frames 40.0 fps, median 20.0 ms, 99th percentile 40.0 ms, slowest 40.0 ms, 20 B allocated per frame", report.Summary());
    }

    [Fact]
    public void Only_the_variable_set_to_1_turns_the_report_on()
    {
        Assert.NotNull(FrameTimeReport.FromEnvironment(name => name == FrameTimeReport.Variable ? "1" : null));
        Assert.Null(FrameTimeReport.FromEnvironment(_ => null));
    }
}
