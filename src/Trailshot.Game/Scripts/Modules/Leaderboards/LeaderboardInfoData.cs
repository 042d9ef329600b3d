namespace Scripts.Modules.Leaderboards;

/// <summary>The league configuration. Held by the service locator; the leagues subsystem fills it.</summary>
public class LeaderboardInfoData
{
}
