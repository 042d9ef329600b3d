namespace Scripts.Modules.Leaderboards;

/// <summary>assets/Leaderboards/WeeklyLeague.json: the promotion line and the weekly position chests, named by chest id.</summary>
public class WeeklyLeagueAsset
{
    public int weeklyLeaderboardPromotionLowestPosition;
    public string first_weeklyLeaderboardChest = string.Empty;
    public string second_weeklyLeaderboardChest = string.Empty;
    public string third_weeklyLeaderboardChest = string.Empty;
    public string rest_weeklyLeaderboardChest = string.Empty;
}
