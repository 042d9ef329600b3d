using Trailshot.Engine.Core;

namespace KorvoPackage.DatabaseAndData;

/// <summary>
/// Where the player record lives and where its settings are read from. Unset, the running game's
/// data folder and the process environment; tests and tools point them elsewhere.
/// </summary>
public static class RecordStorageSettings
{
    static RecordStorageSettings() => StaticState.Register(() =>
    {
        DataFolderPath = null;
        ReadEnvironment = Environment.GetEnvironmentVariable;
    });

    /// <summary>The data folder to use instead of the running game's.</summary>
    public static string? DataFolderPath { get; set; }

    /// <summary>Reads an environment variable; replaceable so tests never touch the real environment.</summary>
    public static Func<string, string?> ReadEnvironment { get; set; } = Environment.GetEnvironmentVariable;

    /// <summary>The data folder, or none when neither a folder was given nor a running game has one.</summary>
    public static string? ResolveDataFolder()
    {
        if (!string.IsNullOrEmpty(DataFolderPath))
        {
            return DataFolderPath;
        }

        return Runtime.HasCurrent && Runtime.Current.Services is { } services ? services.DataFolder.Path : null;
    }
}
