namespace Networking;

public static partial class NetworkRequestSenderAndReceiver
{
    /// <summary>The player's division change at the last week end.</summary>
    public sealed class BackendLeagueMovement
    {
        public int from_division;
        public int to_division;
        public bool promoted;
        public bool relegated;
    }
}
