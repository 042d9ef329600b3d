using Systems.QuestMissions.DailyAndWeeklyQuests;
using Trailshot.Engine.Core;

namespace Systems.QuestMissions;

/// <summary>
/// The quests' plain callbacks, raised synchronously in subscription order and only when someone
/// listens. The record-side ones are raised by the player record after its change is saved.
/// </summary>
public static class QuestMissionsEvents
{
    static QuestMissionsEvents() => StaticState.Register(() =>
    {
        OnUpdatedProgressMission = null;
        OnCompletedMission = null;
        OnClaimedQuest = null;
        OnChangedDailyQuests = null;
        OnClosePageMissionsView = null;
        OnClaimedDailyAndWeeklyProgressReward = null;
        OnResetDailyProgressRewards = null;
        OnResetWeeklyProgressRewards = null;
    });

    /// <summary>A tracker counted progress; the payload is the saved record.</summary>
    public static event Action<C_DailyAndWeeklyQuestItemData>? OnUpdatedProgressMission;

    /// <summary>
    /// A quest reached its target. The payload is the tracker's own copy, whose state still reads on
    /// going: read states from the saved records.
    /// </summary>
    public static event Action<C_DailyAndWeeklyQuestItemData>? OnCompletedMission;

    public static event Action<C_DailyAndWeeklyQuestItemData>? OnClaimedQuest;

    /// <summary>The daily reset has put the day's new quests in.</summary>
    public static event Action? OnChangedDailyQuests;

    public static event Action? OnClosePageMissionsView;

    /// <summary>A track reward was collected: its experience threshold, and true for the daily track.</summary>
    public static event Action<int, bool>? OnClaimedDailyAndWeeklyProgressReward;

    public static event Action? OnResetDailyProgressRewards;

    public static event Action? OnResetWeeklyProgressRewards;

    internal static void RaiseUpdatedProgressMission(C_DailyAndWeeklyQuestItemData saved) => OnUpdatedProgressMission?.Invoke(saved);

    internal static void RaiseCompletedMission(C_DailyAndWeeklyQuestItemData trackerCopy) => OnCompletedMission?.Invoke(trackerCopy);

    internal static void RaiseClaimedQuest(C_DailyAndWeeklyQuestItemData claimed) => OnClaimedQuest?.Invoke(claimed);

    internal static void RaiseChangedDailyQuests() => OnChangedDailyQuests?.Invoke();

    internal static void RaiseClosePageMissionsView() => OnClosePageMissionsView?.Invoke();

    internal static void RaiseClaimedDailyAndWeeklyProgressReward(int xpThreshold, bool daily) =>
        OnClaimedDailyAndWeeklyProgressReward?.Invoke(xpThreshold, daily);

    internal static void RaiseResetDailyProgressRewards() => OnResetDailyProgressRewards?.Invoke();

    internal static void RaiseResetWeeklyProgressRewards() => OnResetWeeklyProgressRewards?.Invoke();
}
