/*
 * Picks a mode from the command line: the first pattern that matches runs its report and returns,
 * and whatever matches none goes unchanged to BenchmarkDotNet's switcher.
 */
using BenchmarkDotNet.Running;
using Trailshot.Bench;

if (args is ["--draw-counts"])
{
    foreach (var line in HuntingGroundDrawBenchmarks.Counts())
    {
        Console.WriteLine(line);
    }

    return;
}

// "--fill 5" also lists five fills per screen, "--fill" alone none; text that is no integer
// throws.
if (args is ["--fill", ..])
{
    foreach (var line in MenuFill.Report(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 0))
    {
        Console.WriteLine(line);
    }

    return;
}

if (args is ["--allocations", var screen, ..])
{
    foreach (var line in AllocationReport.Report(screen, args.Length > 2 ? int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : 3000))
    {
        Console.WriteLine(line);
    }

    return;
}

// Cold starts in turns: --side-by-side ROUNDS [--game PATH], PATH a build of the game to weigh instead of this one.
if (args is ["--side-by-side", var roundsText, .. var rest] && int.TryParse(roundsText, out var rounds))
{
    // A relative path is resolved against the current directory.
    SideBySide.Run(rounds, rest is ["--game", var game] ? Path.GetFullPath(game) : BuiltPrograms.Game);
    return;
}

BenchmarkSwitcher.FromAssembly(typeof(FrameBenchmarks).Assembly).Run(args);
