namespace Systems.QuestMissions.DailyAndWeeklyQuests;

/// <summary>A quest only moves forward: on going, claimable, claimed. Saved as an integer.</summary>
public enum E_QuestState
{
    OnGoing = 0,
    Claimable = 1,
    Claimed = 2,
}
