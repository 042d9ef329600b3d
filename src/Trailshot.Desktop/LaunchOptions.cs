using System.Globalization;
using Trailshot.Engine.Services;

namespace Trailshot.Desktop;

/// <summary>What the command line asked the program to do.</summary>
public sealed record LaunchOptions
{
    /// <summary>Frames run before a screenshot or a headless run ends, unless --frames says otherwise.</summary>
    public const int DefaultFrameCount = 3;

    public const string PerUserFolder = "the per-user data folder";

    /// <summary>
    /// The longest window side that can be asked for: window systems and graphics drivers hold no more
    /// (X counts sizes in 16 bits and dies on larger ones; common drivers' framebuffers stop at 16384).
    /// </summary>
    public const int MaxWindowSide = 16384;

    public const string Usage =
        """
        usage: Trailshot [options]
          --screenshot PATH   save the last frame as a PNG and exit (runs 3 frames unless --frames)
          --frames N          run N frames and exit
          --scene NAME        open this scene instead of the first one
          --data-dir DIR      folder for what survives a restart (or TRAILSHOT_DATA_DIR)
          --headless          run the frames without a window
          --autoplay          play a match on the first tour by itself, through its report
                              and settlement; print its result as one JSON line (with
                              --headless, then exit)
          --msaa on|off       4x multisampling; by default off under software OpenGL, on otherwise
          --window WxH        open the window at this size (540x960 unless given)
          --help              show this
        """;

    private static readonly HashSet<string> Valued = ["--screenshot", "--frames", "--scene", "--data-dir", Desktop.Multisampling.OptionName, "--window"];
    private static readonly HashSet<string> Switches = ["--headless", "--autoplay", "--help", "-h"];

    /// <summary>Absolute path of the PNG to write after the last frame.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Frames to run before exiting; null runs until the window is closed.</summary>
    public int? FrameCount { get; init; }

    /// <summary>Where the game keeps what survives a restart; not created here.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>What chose <see cref="DataDirectory"/>: the option, the environment variable or the per-user folder.</summary>
    public string DataDirectorySource { get; init; } = PerUserFolder;

    public string? Scene { get; init; }

    public bool Headless { get; init; }

    /// <summary>The player's turns are aimed by the AI's random aim, so a whole match plays by itself.</summary>
    public bool Autoplay { get; init; }

    public bool ShowHelp { get; init; }

    /// <summary>On or off as asked with --msaa; null leaves it to the GL renderer.</summary>
    public bool? Multisampling { get; init; }

    /// <summary>The window's size in pixels; null keeps the portrait default.</summary>
    public (int Width, int Height)? WindowSize { get; init; }

    /// <summary>Parses the arguments; gives null and a message when they make no sense.</summary>
    public static LaunchOptions? Parse(IReadOnlyList<string> args, Func<string, string?> environment, out string error)
    {
        error = string.Empty;
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        var switches = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            var (name, value) = Split(args[i]);
            if (Switches.Contains(name))
            {
                switches.Add(name);
                continue;
            }

            if (!Valued.Contains(name))
            {
                error = $"unknown option '{args[i]}'";
                return null;
            }

            // "--scene --headless" names no scene: an option is never taken as the value of the one before it.
            value ??= i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal) ? args[++i] : null;
            if (value is null)
            {
                error = $"{name} needs a value";
                return null;
            }

            values[name] = value;
        }

        int? frames = null;
        if (values.TryGetValue("--frames", out var framesText))
        {
            if (!int.TryParse(framesText, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n < 1)
            {
                error = $"--frames needs a whole number of 1 or more, not '{framesText}'";
                return null;
            }

            frames = n;
        }

        bool? multisampling = null;
        if (values.TryGetValue(Desktop.Multisampling.OptionName, out var msaaText)
            && (multisampling = Desktop.Multisampling.ParseChoice(msaaText)) is null)
        {
            error = $"--msaa needs on or off, not '{msaaText}'";
            return null;
        }

        (int, int)? window = null;
        if (values.TryGetValue("--window", out var windowText))
        {
            window = ParseSize(windowText);
            if (window is null)
            {
                error = $"--window needs a size such as 800x600, not '{windowText}'";
                return null;
            }

            if (window is { Item1: > MaxWindowSide } or { Item2: > MaxWindowSide })
            {
                error = $"--window {windowText} is larger than a window can be: at most {MaxWindowSide}x{MaxWindowSide}";
                return null;
            }
        }

        var headless = switches.Contains("--headless");
        var screenshot = values.GetValueOrDefault("--screenshot");
        if (headless && screenshot is not null)
        {
            error = "--screenshot needs a window; it cannot be combined with --headless";
            return null;
        }

        // The engine's rule: --data-dir, then TRAILSHOT_DATA_DIR, then the per-user folder.
        string? dataDir;
        try
        {
            dataDir = DataFolder.ResolvePath(args, environment);
        }
        catch (ArgumentException e)
        {
            error = e.Message;
            return null;
        }
        catch (InvalidOperationException)
        {
            dataDir = null;
        }

        // A headless match without hands runs until the match ends, unless --frames stops it earlier.
        var autoplay = switches.Contains("--autoplay");
        return new LaunchOptions
        {
            ScreenshotPath = screenshot is null ? null : Path.GetFullPath(screenshot),
            FrameCount = frames ?? (screenshot is not null || (headless && !autoplay) ? DefaultFrameCount : null),
            DataDirectory = dataDir,
            DataDirectorySource = values.ContainsKey(DataFolder.ArgumentName) ? DataFolder.ArgumentName
                : !string.IsNullOrWhiteSpace(environment(DataFolder.EnvironmentVariable)) ? DataFolder.EnvironmentVariable
                : PerUserFolder,
            Scene = values.GetValueOrDefault("--scene"),
            Headless = headless,
            Autoplay = autoplay,
            ShowHelp = switches.Contains("--help") || switches.Contains("-h"),
            Multisampling = multisampling,
            WindowSize = window,
        };
    }

    // "800x600": two whole numbers of at least 1.
    private static (int, int)? ParseSize(string text)
    {
        var parts = text.Split('x', 'X');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)
            && width > 0 && height > 0
            ? (width, height)
            : null;
    }

    // Accepts both "--scene Demo" and "--scene=Demo".
    private static (string Name, string? Value) Split(string arg)
    {
        var eq = arg.IndexOf('=', StringComparison.Ordinal);
        return arg.StartsWith("--", StringComparison.Ordinal) && eq > 2 ? (arg[..eq], arg[(eq + 1)..]) : (arg, null);
    }
}
