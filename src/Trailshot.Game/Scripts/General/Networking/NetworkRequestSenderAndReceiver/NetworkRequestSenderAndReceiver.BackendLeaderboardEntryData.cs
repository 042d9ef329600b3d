namespace Networking;

public static partial class NetworkRequestSenderAndReceiver
{
    /// <summary>One row of a weekly board; <see cref="player"/> marks the asking player's row.</summary>
    public sealed class BackendLeaderboardEntryData
    {
        public bool player;
        public int rank;
        public string? name;
        public int total_cash;
    }
}
