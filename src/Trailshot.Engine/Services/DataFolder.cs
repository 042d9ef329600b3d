namespace Trailshot.Engine.Services;

/// <summary>
/// The folder where the game keeps what must survive a restart (preferences, the device id, saves).
/// Chosen by, in order: the <c>--data-dir DIR</c> argument, the <c>TRAILSHOT_DATA_DIR</c>
/// environment variable, then the per-user application data folder (on Linux
/// ~/.local/share/Trailshot). Arguments and environment are passed in so tests never touch the real ones.
/// </summary>
public sealed class DataFolder
{
    public const string ArgumentName = "--data-dir";
    public const string EnvironmentVariable = "TRAILSHOT_DATA_DIR";
    public const string ApplicationFolderName = "Trailshot";

    /// <summary>Uses <paramref name="path"/> as the data folder, creating it if it is missing.</summary>
    public DataFolder(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        Path = System.IO.Path.GetFullPath(path);
        Directory.CreateDirectory(Path);
    }

    /// <summary>
    /// Opens (and, if missing, creates) the folder at <paramref name="path"/> and checks that it can be
    /// listed; none, with what stands in the way in <paramref name="problem"/>, when it cannot be used:
    /// a file in its place or on its way, a name the file system refuses, a folder that cannot be read.
    /// </summary>
    public static DataFolder? TryOpen(string path, out string problem)
    {
        problem = string.Empty;
        try
        {
            var folder = new DataFolder(path);
            using var entries = Directory.EnumerateFileSystemEntries(folder.Path).GetEnumerator();
            entries.MoveNext();
            return folder;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException or System.Security.SecurityException)
        {
            problem = Describe(path, e);
            return null;
        }
    }

    /// <summary>Full path of the folder.</summary>
    public string Path { get; }

    /// <summary>Resolves the folder from the arguments and the environment, and creates it.</summary>
    public static DataFolder Open(IReadOnlyList<string> args, Func<string, string?> environment) => new(ResolvePath(args, environment));

    /// <summary>Works out which folder to use without creating anything.</summary>
    public static string ResolvePath(IReadOnlyList<string> args, Func<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(args);
        ArgumentNullException.ThrowIfNull(environment);

        var fromArguments = FromArguments(args);
        if (fromArguments is not null)
        {
            return System.IO.Path.GetFullPath(fromArguments);
        }

        // An empty variable is how shells usually "unset" something, so it does not count.
        var fromEnvironment = environment(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment))
        {
            return System.IO.Path.GetFullPath(fromEnvironment);
        }

        var userData = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        if (string.IsNullOrEmpty(userData))
        {
            throw new InvalidOperationException($"This system reports no per-user data folder; start the game with {ArgumentName} DIR or set {EnvironmentVariable}.");
        }

        return System.IO.Path.Combine(userData, ApplicationFolderName);
    }

    /// <summary>
    /// Path of a file inside the folder. Names may contain subfolders separated by '/', but a name
    /// that would land outside the folder (rooted, "..") is refused with an <see cref="ArgumentException"/>.
    /// </summary>
    public string FilePath(string name) => ContainedPath.Combine(Path, name);

    // In the player's terms: which part of the path is in the way, rather than the system's message alone.
    private static string Describe(string path, Exception e)
    {
        if (e is PathTooLongException)
        {
            return "the name is too long for the file system";
        }

        try
        {
            for (var part = System.IO.Path.GetFullPath(path); !string.IsNullOrEmpty(part); part = System.IO.Path.GetDirectoryName(part))
            {
                if (Directory.Exists(part))
                {
                    break;
                }

                if (File.Exists(part))
                {
                    return part == System.IO.Path.GetFullPath(path) ? "it is a file, not a folder" : $"{part} is a file, not a folder";
                }
            }
        }
        catch (Exception walk) when (walk is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // The system's own message says it then.
        }

        return e.Message;
    }

    // Accepts both "--data-dir DIR" and "--data-dir=DIR"; the last one given wins, as a later
    // argument usually overrides an earlier one in a launcher's command line.
    private static string? FromArguments(IReadOnlyList<string> args)
    {
        string? found = null;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            if (arg == ArgumentName)
            {
                if (i + 1 >= args.Count || string.IsNullOrWhiteSpace(args[i + 1]) || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    throw new ArgumentException($"{ArgumentName} needs a folder after it.", nameof(args));
                }

                found = args[++i];
            }
            else if (arg.StartsWith(ArgumentName + "=", StringComparison.Ordinal))
            {
                var value = arg[(ArgumentName.Length + 1)..];
                found = string.IsNullOrWhiteSpace(value) ? throw new ArgumentException($"{ArgumentName}= needs a folder after it.", nameof(args)) : value;
            }
        }

        return found;
    }
}
