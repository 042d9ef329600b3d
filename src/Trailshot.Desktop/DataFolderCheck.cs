using Trailshot.Engine.Services;

namespace Trailshot.Desktop;

/// <summary>The data folder is opened before anything else: one that cannot be used is refused as a bad option is.</summary>
public static class DataFolderCheck
{
    /// <summary>One line saying why the data folder cannot be used; null when it can (it then exists).</summary>
    public static string? Refusal(LaunchOptions options)
    {
        if (options.DataDirectory is not { } path)
        {
            return $"no data folder: this system reports no per-user data folder; start the game with {DataFolder.ArgumentName} DIR or set {DataFolder.EnvironmentVariable}";
        }

        return DataFolder.TryOpen(path, out var problem) is null
            ? OneLine($"the data folder {path} ({options.DataDirectorySource}) cannot be used: {problem}")
            : null;
    }

    private static string OneLine(string text) => text.ReplaceLineEndings(" ");
}
