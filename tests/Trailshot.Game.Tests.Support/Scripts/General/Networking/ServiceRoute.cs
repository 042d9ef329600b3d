namespace Trailshot.Game.Tests.WebService;

/// <summary>The web service's requests, as the fake tells them apart.</summary>
public enum ServiceRoute
{
    Unknown,
    Register,
    Rename,
    GameStart,
    GameEnd,
    Leaderboard,
    IncrementCash,
}
