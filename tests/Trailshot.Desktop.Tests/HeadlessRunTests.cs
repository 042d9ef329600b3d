using System.Text.Json.Nodes;

namespace Trailshot.Desktop.Tests;

/// <summary>The program's own headless run, whose frames nobody reads.</summary>
public sealed class HeadlessRunTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("trailshot-headless-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public async Task A_self_played_match_is_pressed_through_its_screens_to_the_report_with_nothing_drawn()
    {
        var run = await ProgramProcess.RunAsync(
            ["--headless", "--autoplay", "--data-dir", _folder],
            new Dictionary<string, string?> { ["TRAILSHOT_SERVICE_URL"] = null },
            TimeSpan.FromMinutes(3));

        // A new record's match stops at the report, whose continue waits for the finished tutorial.
        Assert.True(run.ExitCode == Program.ExitOk, run.Error);
        var result = JsonNode.Parse(run.Output.Trim())!.AsObject();
        Assert.Equal(("Tour 1", 3, false), ((string)result["tour"]!, (int)result["rounds"]!, (bool)result["settled"]!));
        Assert.Contains("the match was played to its hunting report", run.Error, StringComparison.Ordinal);
    }
}
