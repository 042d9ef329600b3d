namespace Trailshot.Game.Tests.WebService;

/// <summary>One request the fake web service received; <see cref="RawTarget"/> is the path and query exactly as sent.</summary>
public sealed record ServiceRequest(ServiceRoute Route, string Method, string RawTarget, IReadOnlyDictionary<string, string> Headers, string ContentType, string Body)
{
    public string? Header(string name) => Headers.TryGetValue(name, out var value) ? value : null;
}
