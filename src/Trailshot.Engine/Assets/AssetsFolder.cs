namespace Trailshot.Engine.Assets;

/// <summary>
/// Finds the game's assets folder. A shipped build has it beside the executable; while developing,
/// the executable sits deep in bin/, so the search walks up to the repository root.
/// </summary>
public static class AssetsFolder
{
    public const string FolderName = "assets";

    public static string Find() => Find(AppContext.BaseDirectory);

    /// <summary>
    /// The assets folder beside <paramref name="baseDirectory"/>, else the one at the nearest parent
    /// that holds a solution file. Requiring the solution keeps the walk from stopping at some other
    /// folder that merely happens to be called "assets".
    /// </summary>
    public static string Find(string baseDirectory)
    {
        var start = new DirectoryInfo(Path.GetFullPath(baseDirectory));
        var beside = Path.Combine(start.FullName, FolderName);
        if (Directory.Exists(beside))
        {
            return beside;
        }

        for (var directory = start.Parent; directory is not null; directory = directory.Parent)
        {
            var candidate = Path.Combine(directory.FullName, FolderName);
            if (Directory.Exists(candidate) && HoldsSolution(directory))
            {
                return candidate;
            }
        }

        throw new DirectoryNotFoundException($"No '{FolderName}' folder beside {start.FullName}, nor at a repository root above it.");
    }

    private static bool HoldsSolution(DirectoryInfo directory) =>
        directory.EnumerateFiles("*.sln").Any() || directory.EnumerateFiles("*.slnx").Any();
}
