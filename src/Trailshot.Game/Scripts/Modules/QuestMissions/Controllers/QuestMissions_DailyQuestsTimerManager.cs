using KorvoPackage.DataBaseAndPlayerPrefs;
using KorvoPackage.HelperScripts;
using Systems.QuestMissions;

namespace Scripts.Modules.QuestMissions.Controllers;

/// <summary>The daily reset at 08:00 on the game clock: new quests, and the daily track emptied.</summary>
public class QuestMissions_DailyQuestsTimerManager : QuestResetTimer
{
    public TimeSpan timeLeftForDailyQuests => timeLeft;

    public string GetTimeLeftTextForDailyQuests() => GetTimeLeftText();

    public void ResetDailyQuestTimers() => ResetTimers();

    public void UpdateDailyQuestsTimer() => UpdateTimer();

    protected override void BeforeFirstCheck() => QuestMissionsManager.Instance?.DailyAndWeeklyQuestsGiverManager?.LoadSavedQuests();

    protected override bool HasNextReset(PlayerDataBaseManager record) => record.HasNextDailyQuestsResetTime();

    protected override DateTime NextReset(PlayerDataBaseManager record) => record.GetNextDailyQuestResetTime();

    // The new quests and the next instant are written together: a stop half way never leaves a day without quests.
    protected override void ResetTimers()
    {
        if (Record is not { } record)
        {
            return;
        }

        var next = ThisProjectHelperFunctionsUtility.Get8AMNextDayLATime();
        if (QuestMissionsManager.Instance?.DailyAndWeeklyQuestsGiverManager is { } giver)
        {
            giver.OnResetDailyTimerQuests(() => record.StartNewDailyCycle(next));
        }
        else
        {
            record.StartNewDailyCycle(next);
        }

        record.AnnounceNewDailyCycle();
    }
}
