/*
 * Supplies the weekly instants to the base timer's countdown, which calls ResetTimers when no
 * instant is saved or the saved one is reached, and has the player record start a new seven-day
 * cycle.
 */
using KorvoPackage.DataBaseAndPlayerPrefs;
using KorvoPackage.HelperScripts;

namespace Scripts.Modules.QuestMissions.Controllers;

/// <summary>The weekly track's reset: seven days counted from the first start, at 08:00 on the game clock.</summary>
public class QuestMissions_WeeklyQuestsTimerManager : QuestResetTimer
{
    private const int DaysInCycle = 7;

    public TimeSpan timeLeftForWeeklyQuests => timeLeft;

    public string GetTimeLeftTextForWeeklyQuests() => GetTimeLeftText();

    public void ResetWeeklyQuestTimers() => ResetTimers();

    public void UpdateWeeklyQuestsTimer() => UpdateTimer();

    protected override bool HasNextReset(PlayerDataBaseManager record) => record.HasNextWeeklyQuestsResetTime();

    protected override DateTime NextReset(PlayerDataBaseManager record) => record.GetNextWeeklyQuestResetTime();

    /// <summary>
    /// The next instant is asked for by day count alone, without the one just reached. With no
    /// player record nothing is written.
    /// </summary>
    protected override void ResetTimers()
    {
        if (Record is { } record)
        {
            record.StartNewWeeklyCycle(ThisProjectHelperFunctionsUtility.Get8AmNextXDays(DaysInCycle));
        }
    }
}
