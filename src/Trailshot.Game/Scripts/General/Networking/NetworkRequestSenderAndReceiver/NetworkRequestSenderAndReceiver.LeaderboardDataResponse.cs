namespace Networking;

public static partial class NetworkRequestSenderAndReceiver
{
    /// <summary>The weekly leaderboard reply; a member the service left out stays null.</summary>
    public sealed class LeaderboardDataResponse
    {
        public LeaderboardDataLeagueResponse? current;
        public LeaderboardDataLeagueResponse? previous;
        public BackendLeagueMovement? movement;
        public BackendLeagueMeta? meta;
    }
}
