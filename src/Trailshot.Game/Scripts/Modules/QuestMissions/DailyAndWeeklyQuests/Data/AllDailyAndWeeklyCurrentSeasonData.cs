namespace Systems.QuestMissions.DailyAndWeeklyQuests;

/// <summary>The rewards of the two experience tracks. Held by the service locator; the quests subsystem fills it.</summary>
public class AllDailyAndWeeklyCurrentSeasonData
{
}
