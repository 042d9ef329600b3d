using Trailshot.Engine.Core;

namespace Systems.QuestMissions;

/// <summary>
/// The quests' plain callbacks, raised synchronously in subscription order and only when someone
/// listens. These three are raised by the player record after its change is saved.
/// </summary>
public static class QuestMissionsEvents
{
    static QuestMissionsEvents() => StaticState.Register(() =>
    {
        OnClaimedDailyAndWeeklyProgressReward = null;
        OnResetDailyProgressRewards = null;
        OnResetWeeklyProgressRewards = null;
    });

    /// <summary>A track reward was collected: its experience threshold, and true for the daily track.</summary>
    public static event Action<int, bool>? OnClaimedDailyAndWeeklyProgressReward;

    public static event Action? OnResetDailyProgressRewards;

    public static event Action? OnResetWeeklyProgressRewards;

    internal static void RaiseClaimedDailyAndWeeklyProgressReward(int xpThreshold, bool daily) =>
        OnClaimedDailyAndWeeklyProgressReward?.Invoke(xpThreshold, daily);

    internal static void RaiseResetDailyProgressRewards() => OnResetDailyProgressRewards?.Invoke();

    internal static void RaiseResetWeeklyProgressRewards() => OnResetWeeklyProgressRewards?.Invoke();
}
