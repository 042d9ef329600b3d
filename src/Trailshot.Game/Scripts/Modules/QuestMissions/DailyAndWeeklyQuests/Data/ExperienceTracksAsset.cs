namespace Systems.QuestMissions.DailyAndWeeklyQuests;

/// <summary>assets/Quests/ExperienceTracks.json: the daily and the weekly experience track.</summary>
public class ExperienceTracksAsset
{
    public C_DailyAndWeeklyProgressSeasonData? dailyProgressSeasonData;
    public C_DailyAndWeeklyProgressSeasonData? weeklyProgressSeasonData;
}
