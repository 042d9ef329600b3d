namespace Trailshot.Game.Tests.WebService;

/// <summary>How the fake answers one request: a status and body, after an optional delay.</summary>
public sealed record ServiceReply(int Status, string Body, TimeSpan Delay = default)
{
    public const string Garbage = "<html>502 Bad Gateway</html>";

    public static ServiceReply Ok(string body) => new(200, body);
}
