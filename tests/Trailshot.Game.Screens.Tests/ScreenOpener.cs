using System.Numerics;

namespace Trailshot.Game.Tests.Screens;

/// <summary>
/// How to reach one screen: the scene to launch, what to do there, and buttons that must be shown on it.
/// With <paramref name="IntoMatch"/> the start-up goes on into a match on the first tour, as the command
/// line's match does, without the main menu and matchmaking (which have screens of their own).
/// </summary>
public sealed record ScreenOpener(string Scene, Action<ScreenSession> Open, IReadOnlyList<string> MustShow, bool IntoMatch = false)
{
    /// <summary>Starts the game in a window of this size and goes to the screen, one frame past its coming up.</summary>
    public ScreenSession OpenIn(Vector2 window)
    {
        var session = new ScreenSession(window, Scene, intoMatch: IntoMatch);
        try
        {
            Open(session);
            session.Host.Step();
            return session;
        }
        catch
        {
            session.Dispose();
            throw;
        }
    }
}
