using System.Collections;
using System.Globalization;
using KorvoPackage.DataBaseAndPlayerPrefs;
using Scripts.General.UI;
using Trailshot.Engine.Core;
using Trailshot.Engine.Routines;

namespace Scripts.Modules.QuestMissions.Controllers;

/// <summary>
/// Counts down to a saved reset instant on the game clock, checked at once and then every second of
/// game time, and resets when it is reached. A missing instant (the first start) resets at once; an
/// instant missed while the game was closed gives one reset, whatever the number of days.
/// </summary>
public abstract class QuestResetTimer : Component
{
    private static readonly WaitForSeconds OneSecond = new(1f);

    public bool acting;

    protected TimeSpan timeLeft;

    protected static PlayerDataBaseManager? Record => PlayerDataBaseManager.Instance;

    public void InitializeTimer()
    {
        BeforeFirstCheck();
        if (Record is { } record && record.GetHasUnlockedDailyAndWeeklyMissions())
        {
            acting = true;
            if (!HasNextReset(record))
            {
                ResetTimers();
            }
        }
        else
        {
            acting = false;
        }
    }

    public void UpdateThatGetsCalledEverySecond()
    {
        if (acting)
        {
            UpdateTimer();
        }
    }

    /// <summary>"--/--/--" while stopped; minutes and seconds in the last minute; whole hours and minutes before.</summary>
    public string GetTimeLeftText()
    {
        if (!acting)
        {
            return "--/--/--";
        }

        return timeLeft.TotalMinutes < 1
            ? string.Create(CultureInfo.InvariantCulture, $"{timeLeft.Minutes}min {timeLeft.Seconds}s")
            : string.Create(CultureInfo.InvariantCulture, $"{(int)timeLeft.TotalHours}h {timeLeft.Minutes}min");
    }

    /// <summary>The figures <see cref="GetTimeLeftText"/> shows, as one number: equal while it reads the same.</summary>
    public long ShownTimeLeft()
    {
        if (!acting)
        {
            return -1L;
        }

        return timeLeft.TotalMinutes < 1
            ? ShownText.Figures(1, timeLeft.Minutes, timeLeft.Seconds)
            : ShownText.Figures(2, (int)timeLeft.TotalHours, timeLeft.Minutes);
    }

    protected void UpdateTimer()
    {
        if (Record is not { } record)
        {
            return;
        }

        timeLeft = NextReset(record) - KorvoPackage.HelperScripts.ThisProjectHelperFunctionsUtility.GetLATime();
        if (timeLeft <= TimeSpan.Zero)
        {
            ResetTimers();
            timeLeft = TimeSpan.Zero;
        }
    }

    protected virtual void BeforeFirstCheck()
    {
    }

    protected abstract bool HasNextReset(PlayerDataBaseManager record);

    protected abstract DateTime NextReset(PlayerDataBaseManager record);

    protected abstract void ResetTimers();

    protected override void Start()
    {
        InitializeTimer();
        StartRoutine(IE_EverySecond());
    }

    private IEnumerator IE_EverySecond()
    {
        while (true)
        {
            UpdateThatGetsCalledEverySecond();
            yield return OneSecond;
        }
    }
}
