/*
 * Gives the current and previous members of LeaderboardDataResponse one shared shape; entries
 * stays null when the reply omits it.
 */
namespace Networking;

public static partial class NetworkRequestSenderAndReceiver
{
    /// <summary>One weekly board of the leaderboard reply.</summary>
    public sealed class LeaderboardDataLeagueResponse
    {
        public int leaderboard_id;
        public int division_id;
        public int week_number;
        public List<BackendLeaderboardEntryData>? entries;
        public int rank;
    }
}
