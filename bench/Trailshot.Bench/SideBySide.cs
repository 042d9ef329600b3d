/*
 * Starts every kind of process once per round, files each time under a name, then prints each
 * name's median with its sorted times, and ratios between medians. The window starts run only when
 * DISPLAY is set; otherwise their names never enter the dictionary and Ratio passes over them.
 * Every game start that is timed gets a data folder of its own, deleted once the process has been
 * disposed.
 */
using System.Globalization;

namespace Trailshot.Bench;

/// <summary>
/// The cold starts of the window and headless benchmarks, run in turns rather than one after the other, so
/// a machine whose load comes and goes weighs on all of them alike; prints medians and their ratios.
/// </summary>
public static class SideBySide
{
    /// <summary>
    /// Bounds each single wait, not a round or the whole run.
    /// </summary>
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(5);

    public static void Run(int rounds, string game)
    {
        BuiltPrograms.Build();
        var window = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        // Made once, before the rounds, and copied in each. Its constructor starts
        // BuiltPrograms.Game, so the template comes from that build even when another game is
        // being timed.
        using var player = window ? new ReturningPlayerFolder() : null;
        var times = new Dictionary<string, List<double>>();
        for (var round = 0; round < rounds; round++)
        {
            if (player is not null)
            {
                using (var bare = ColdProcess.Start(BuiltPrograms.BareWindow, []))
                {
                    Add(times, "bare window, first frame", bare.WaitForLine("first frame:", Limit));
                }

                var folder = player.Copy();
                // One start yields both times, so the lines are awaited in the order the game
                // reaches them. The block ends before the folder is deleted, so the process is
                // disposed first.
                using (var menu = ColdProcess.Start(game, ["--data-dir", folder], new Dictionary<string, string> { ["TRAILSHOT_FRAME_TIMES"] = "1" }))
                {
                    Add(times, "returning player, main menu shown", menu.WaitForLine("main menu shown:", Limit));
                    Add(times, "returning player, main menu interactive", menu.WaitForLine("main menu interactive:", Limit));
                }

                Directory.Delete(folder, recursive: true);
            }

            Add(times, "headless start-up", Headless(game));
            Add(times, "headless self-played match", Headless(game, "--autoplay"));
        }

        foreach (var (name, values) in times)
        {
            // Sorts the stored list in place. Median needs that order, and the Ratio calls below
            // rely on it too, so they must stay after this loop.
            values.Sort();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}: median {Median(values):F0} ms ({string.Join(", ", values.Select(v => v.ToString("F0", CultureInfo.InvariantCulture)))})"));
        }

        Ratio(times, "returning player, main menu shown", "bare window, first frame");
        Ratio(times, "returning player, main menu interactive", "bare window, first frame");
        Ratio(times, "headless self-played match", "headless start-up");
    }

    /// <summary>
    /// Times one run to its exit, starting from an empty data folder. The process is disposed on
    /// leaving the try block, before the finally deletes the folder, and the folder goes even when
    /// the wait throws.
    /// </summary>
    private static TimeSpan Headless(string game, params string[] args)
    {
        var folder = Directory.CreateTempSubdirectory("trailshot-side-by-side-").FullName;
        try
        {
            using var run = ColdProcess.Start(game, ["--headless", .. args, "--data-dir", folder]);
            return run.WaitForExit(Limit);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void Add(Dictionary<string, List<double>> times, string name, TimeSpan time)
    {
        // The list is created on the first time for a name, so no list in the dictionary is ever
        // empty, which Median depends on.
        if (!times.TryGetValue(name, out var values))
        {
            times[name] = values = [];
        }

        values.Add(time.TotalMilliseconds);
    }

    /// <summary>
    /// Expects a sorted, non-empty list. Three values give the one at index 1; four give the mean
    /// of those at 1 and 2.
    /// </summary>
    private static double Median(List<double> sorted) =>
        sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[(sorted.Count / 2) - 1] + sorted[sorted.Count / 2]) / 2;

    /// <summary>
    /// Prints nothing when either name has no times, as with no display or zero rounds. Medians of
    /// 1500 and 500 ms print 3.00.
    /// </summary>
    private static void Ratio(Dictionary<string, List<double>> times, string name, string against)
    {
        if (times.TryGetValue(name, out var values) && times.TryGetValue(against, out var baseline))
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} / {against}: {Median(values) / Median(baseline):F2}"));
        }
    }
}
