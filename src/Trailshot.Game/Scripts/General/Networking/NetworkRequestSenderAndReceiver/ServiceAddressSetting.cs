using System.Text.Json;
using Trailshot.Engine.Core;
using Trailshot.Engine.Logging;
using Trailshot.Engine.Services;

namespace Networking;

/// <summary>
/// Where the game's web service lives: the environment variable wins over "service.json" ({"url": "..."})
/// in the data folder. The address is a scheme (http or https), a host, an optional port and an optional
/// path. With neither setting, or with any other address, the address is empty and no request is sent,
/// so the game plays offline.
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

        // Without either the game is offline; the web-service client says so once, when a request is not sent.
        var fromFile = dataFolder is null ? null : ReadFile(dataFolder.FilePath(FileName), log);
        return string.IsNullOrWhiteSpace(fromFile) ? string.Empty : Normalise(fromFile, FileName, log);
    }

    /// <summary>
    /// The address without trailing slashes, or empty when it is not an absolute http(s) address of a
    /// host, port and path. User information would be written in clear in every logged address, and a
    /// query or fragment would end up in front of every request's path: both are refused, and the
    /// warning never repeats the address, which may hold a password.
    /// </summary>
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

        if (uri.UserInfo.Length > 0 || uri.GetLeftPart(UriPartial.Authority).Contains('@', StringComparison.Ordinal))
        {
            log.Warning($"[Network] The web service address from {source} holds user information; it takes only a scheme, a host, a port and a path; playing offline.");
            return string.Empty;
        }

        if (uri.Query.Length > 0 || uri.Fragment.Length > 0)
        {
            log.Warning($"[Network] The web service address from {source} holds a query or a fragment; it takes only a scheme, a host, a port and a path; playing offline.");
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
