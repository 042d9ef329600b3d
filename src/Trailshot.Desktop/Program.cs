namespace Trailshot.Desktop;

/// <summary>Entry point: reads the command line and runs the game in a window or headless.</summary>
public static class Program
{
    public const int ExitOk = 0;
    public const int ExitFailure = 1;
    public const int ExitUsage = 2;

    public static int Main(string[] args)
    {
        var options = LaunchOptions.Parse(args, Environment.GetEnvironmentVariable, out var error);
        if (options is null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(LaunchOptions.Usage);
            return ExitUsage;
        }

        if (options.ShowHelp)
        {
            Console.WriteLine(LaunchOptions.Usage);
            return ExitOk;
        }

        // Before a window opens or the data folder is touched.
        if (GameBoot.UnknownScene(options) is { } unknown)
        {
            Console.Error.WriteLine(unknown);
            return ExitUsage;
        }

        // Without a data folder the game would run with no record, no device id and no settings at all.
        if (DataFolderCheck.Refusal(options) is { } refusal)
        {
            Console.Error.WriteLine(refusal);
            return ExitUsage;
        }

        return options.Headless ? HeadlessLauncher.Run(options) : WindowLauncher.Run(options);
    }
}
