namespace Systems.QuestMissions.DailyAndWeeklyQuests;

/// <summary>One experience track: its length in experience and its rewards in display order.</summary>
public class C_DailyAndWeeklyProgressSeasonData
{
    public int totalXp;
    public List<S_DailyAndWeeklyProgressReward> allRewardsAndSections = [];
}
