namespace Trailshot.Game.Tests.WebService;

/// <summary>
/// How the fake answers one request: a status and body, after an optional delay or once a condition of
/// the test's holds (asked from the server's thread), with an optional redirect address.
/// </summary>
public sealed record ServiceReply(int Status, string Body, TimeSpan Delay = default, string? Location = null, Func<bool>? HeldUntil = null)
{
    public const string Garbage = "<html>502 Bad Gateway</html>";

    public static ServiceReply Ok(string body) => new(200, body);

    public static ServiceReply Redirect(int status, string location) => new(status, string.Empty, Location: location);
}
