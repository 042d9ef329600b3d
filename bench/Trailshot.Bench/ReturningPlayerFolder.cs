namespace Trailshot.Bench;

/// <summary>
/// A data folder as a returning player's is: the record of the returning-player demo (tutorial finished,
/// registered), with the device id, preferences and log one earlier start left. Made once; each run gets
/// a fresh copy, so no run starts from what the one before it saved.
/// </summary>
public sealed class ReturningPlayerFolder : IDisposable
{
    private readonly string _template = Directory.CreateTempSubdirectory("trailshot-returning-").FullName;

    public ReturningPlayerFolder()
    {
        // The demo writes its record into returning-demo/ of the data folder; a plain start there is the player's own.
        using (var demo = ColdProcess.Start(BuiltPrograms.Game, ["--headless", "--scene", "MainMenu/Returning", "--frames", "1", "--data-dir", _template]))
        {
            demo.WaitForExit(TimeSpan.FromMinutes(1));
        }

        using var earlier = ColdProcess.Start(BuiltPrograms.Game, ["--headless", "--frames", "600", "--data-dir", Record]);
        earlier.WaitForExit(TimeSpan.FromMinutes(1));
    }

    private string Record => Path.Combine(_template, "returning-demo");

    /// <summary>A new copy of the folder, for one run.</summary>
    public string Copy()
    {
        var copy = Directory.CreateTempSubdirectory("trailshot-returning-run-").FullName;
        foreach (var file in Directory.EnumerateFiles(Record))
        {
            File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
        }

        return copy;
    }

    public void Dispose() => Directory.Delete(_template, recursive: true);
}
