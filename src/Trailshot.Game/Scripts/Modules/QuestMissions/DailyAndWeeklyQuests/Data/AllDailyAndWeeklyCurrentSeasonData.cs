namespace Systems.QuestMissions.DailyAndWeeklyQuests;

/// <summary>The two experience tracks: the daily one, emptied every day, and the weekly one.</summary>
public class AllDailyAndWeeklyCurrentSeasonData
{
    public C_DailyAndWeeklyProgressSeasonData dailyProgressSeasonData = new();
    public C_DailyAndWeeklyProgressSeasonData weeklyProgressSeasonData = new();

    public C_DailyAndWeeklyProgressSeasonData DailyProgressSeasonData => dailyProgressSeasonData;

    public C_DailyAndWeeklyProgressSeasonData WeeklyProgressSeasonData => weeklyProgressSeasonData;
}
