using Scripts.Modules.ItemModule;

namespace Systems.QuestMissions.DailyAndWeeklyQuests;

/// <summary>A track reward; its threshold is also its identity in the collected list.</summary>
public struct S_DailyAndWeeklyProgressReward
{
    public S_ItemAmount reward;
    public int xpForThisReward;

    /// <summary>Not read: the collected thresholds live in the player record.</summary>
    public bool collectedReward;
}
