using System.Text.Json;
using Trailshot.Engine.Core;
using Trailshot.Engine.Logging;
using Trailshot.Engine.Services;

namespace Networking;

/// <summary>
/// Where the game's web service lives: the environment variable wins over "service.json" ({"url": "..."})
/// in the data folder. With neither, or with an address that is not http(s), the address is empty and
/// every request fails at once, so the game plays offline.
/// </summary>
public static class ServiceAddressSetting
{
    public const string FileName = "service.json";
    public const string EnvironmentVariable = "TRAILSHOT_SERVICE_URL";

    static ServiceAddressSetting() => StaticState.Register(() => ReadEnvironment = Environment.GetEnvironmentVariable);

    /// <summary>Where the game reads its environment; tests give their own.</summary>
    public static Func<string, string?> ReadEnvironment { get; set; } = Environment.GetEnvironmentVariable;

    public static string Resolve(DataFolder? dataFolder, Func<string, string?> environment, Log log)
    {
        var fromEnvironment = environment(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment))
        {
            return Normalise(fromEnvironment, EnvironmentVariable, log);
        }

        var fromFile = dataFolder is null ? null : ReadFile(dataFolder.FilePath(FileName), log);
        if (string.IsNullOrWhiteSpace(fromFile))
        {
            // Said once, so the failures of every request that follows have their reason in the log.
            log.Info($"[Network] No web service address is set ({EnvironmentVariable} or {FileName}); playing offline.");
            return string.Empty;
        }

        return Normalise(fromFile, FileName, log);
    }

    /// <summary>The address without trailing slashes, or empty when it is not an absolute http(s) address.</summary>
    public static string Normalise(string? address, string source, Log log)
    {
        var trimmed = (address ?? string.Empty).Trim().TrimEnd('/');
        if (trimmed.Length == 0)
        {
            return string.Empty;
        }

        if (!Uri.TryCreate(trimmed, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            log.Warning($"[Network] The web service address from {source} is not an absolute http or https address; playing offline.");
            return string.Empty;
        }

        return trimmed;
    }

    private static string? ReadFile(string path, Log log)
    {
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            return document.RootElement.ValueKind == JsonValueKind.Object &&
                document.RootElement.TryGetProperty("url", out var url) &&
                url.ValueKind == JsonValueKind.String
                ? url.GetString()
                : Unreadable(log);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            return Unreadable(log);
        }
    }

    private static string? Unreadable(Log log)
    {
        log.Warning($"[Network] {FileName} holds no \"url\" text; playing offline.");
        return null;
    }
}
