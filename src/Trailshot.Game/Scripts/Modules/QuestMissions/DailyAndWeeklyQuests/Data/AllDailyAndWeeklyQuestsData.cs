namespace Systems.QuestMissions.DailyAndWeeklyQuests;

/// <summary>The daily and weekly quest pool. Held by the service locator; the quests subsystem fills it.</summary>
public class AllDailyAndWeeklyQuestsData
{
}
