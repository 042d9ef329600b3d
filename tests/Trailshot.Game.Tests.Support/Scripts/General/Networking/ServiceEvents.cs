/*
 * Collects what the web-service client raises through its static events, so a test can wait for an
 * outcome and then inspect it. Successes go into lists with their data, failures just add to a
 * counter, and the outcome totals combine both. Listening starts in the constructor and lasts
 * until Dispose, so an undisposed instance would go on receiving events raised by later tests.
 */
using Networking;

namespace Trailshot.Game.Tests.WebService;

/// <summary>Everything the web-service client announced while it was listening.</summary>
public sealed class ServiceEvents : IDisposable
{
    public ServiceEvents()
    {
        // The list's own Add is the handler; property initializers run before this body, so the
        // list already exists.
        NetworkRequestSenderAndReceiver.OnRegistered += Registered.Add;
        NetworkRequestSenderAndReceiver.OnFailedToRegister += OnFailedToRegister;
        NetworkRequestSenderAndReceiver.OnRetrievedHumanizedMultiplayerData += GameStarts.Add;
        NetworkRequestSenderAndReceiver.OnFailedToRetrieveTheHumanizedMultiplayerData += OnFailedGameStart;
        NetworkRequestSenderAndReceiver.OnRetrievedWeeklyLeaderboardData += Leaderboards.Add;
        NetworkRequestSenderAndReceiver.OnFailedToRetrieveWeeklyLeaderboardData += OnFailedLeaderboard;
    }

    public List<NetworkRequestSenderAndReceiver.RegisterData> Registered { get; } = [];

    public int FailedRegistrations { get; private set; }

    public List<NetworkRequestSenderAndReceiver.OpponentRecordingResponse> GameStarts { get; } = [];

    public int FailedGameStarts { get; private set; }

    public List<NetworkRequestSenderAndReceiver.LeaderboardDataResponse> Leaderboards { get; } = [];

    public int FailedLeaderboards { get; private set; }

    /// <summary>
    /// Rises by one whichever way a registration ends: one success and two failures give 3.
    /// </summary>
    public int RegistrationOutcomes => Registered.Count + FailedRegistrations;

    public int GameStartOutcomes => GameStarts.Count + FailedGameStarts;

    public int LeaderboardOutcomes => Leaderboards.Count + FailedLeaderboards;

    public void Dispose()
    {
        // Removal works because delegates match on target and method, and the get-only property
        // still returns the list that was subscribed.
        NetworkRequestSenderAndReceiver.OnRegistered -= Registered.Add;
        NetworkRequestSenderAndReceiver.OnFailedToRegister -= OnFailedToRegister;
        NetworkRequestSenderAndReceiver.OnRetrievedHumanizedMultiplayerData -= GameStarts.Add;
        NetworkRequestSenderAndReceiver.OnFailedToRetrieveTheHumanizedMultiplayerData -= OnFailedGameStart;
        NetworkRequestSenderAndReceiver.OnRetrievedWeeklyLeaderboardData -= Leaderboards.Add;
        NetworkRequestSenderAndReceiver.OnFailedToRetrieveWeeklyLeaderboardData -= OnFailedLeaderboard;
    }

    private void OnFailedToRegister() => FailedRegistrations++;

    private void OnFailedGameStart() => FailedGameStarts++;

    private void OnFailedLeaderboard() => FailedLeaderboards++;
}
