namespace Networking;

public static partial class NetworkRequestSenderAndReceiver
{
    /// <summary>The running week: its season number, bounds in Unix seconds and the player's division name.</summary>
    public sealed class BackendLeagueMeta
    {
        public int current_season;
        public long season_start;
        public long season_end;
        public string? league_name;
    }
}
