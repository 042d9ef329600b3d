namespace Systems.QuestMissions.DailyAndWeeklyQuests;

/// <summary>Saved as an integer.</summary>
public enum E_QuesType
{
    WeeklyQuest = 0,
    DailyQuest = 1,
}
