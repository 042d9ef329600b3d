/*
 * Runs the weekly countdown as a routine that Initialize starts and Terminate stops. Each pass
 * takes the seconds left from the current Unix time and hands the label two views of them: Shown
 * gives a number that identifies the displayed figures, FormatRemaining gives the text itself. The
 * two must split the time at the same limits, or the label could miss a change. When the week is
 * over the routine asks for new leaderboards and ends, so another countdown needs a new
 * Initialize.
 */
using System.Collections;
using System.Globalization;
using KorvoPackage.DataBaseAndPlayerPrefs;
using KorvoPackage.HelperScripts;
using Scripts.General;
using Scripts.General.UI;
using Trailshot.Engine.Core;
using Trailshot.Engine.Routines;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Leaderboards.View;

/// <summary>"Ends In:" and the time left of the running week, once a second; at the end it asks for the next week's board.</summary>
public class WeeklyLeaderboardTimer : Component
{
    private const string Prefix = "Ends In: ";

    private static readonly WaitForSeconds OneSecond = new(1f);

    private readonly ShownText _shown = new();

    public UILabel? timerText;
    public TimedRoutine? updateWeeklyLeaderboardTimerRoutine;

    /// <summary>The time left as the countdown shows it, from whole seconds.</summary>
    public static string FormatRemaining(long seconds)
    {
        if (seconds <= 0)
        {
            return Prefix + "0m 0s";
        }

        // The two largest units are shown and the rest is cut off, not rounded: 90061 seconds read
        // "1d 1h", 3600 read "1h 0m" and 3599 read "59m 59s".
        var span = TimeSpan.FromSeconds(seconds);
        var text = span.TotalDays >= 1 ? string.Format(CultureInfo.InvariantCulture, "{0}d {1}h", (int)span.TotalDays, span.Hours)
            : span.TotalHours >= 1 ? string.Format(CultureInfo.InvariantCulture, "{0}h {1}m", span.Hours, span.Minutes)
            : string.Format(CultureInfo.InvariantCulture, "{0}m {1}s", span.Minutes, span.Seconds);
        return Prefix + text;
    }

    /// <summary>The figures <see cref="FormatRemaining"/> shows, as one number: equal while it reads the same.</summary>
    public static long Shown(long seconds)
    {
        if (seconds <= 0)
        {
            return 0L;
        }

        var span = TimeSpan.FromSeconds(seconds);
        // The leading 1, 2 or 3 marks the pair of units, so that 1d 2h, 1h 2m and 1m 2s do not
        // pass the same figures. 90000 and 90061 seconds both pass (1, 1, 1), as both read "1d
        // 1h".
        return span.TotalDays >= 1 ? ShownText.Figures(1, (long)span.TotalDays, span.Hours)
            : span.TotalHours >= 1 ? ShownText.Figures(2, span.Hours, span.Minutes)
            : ShownText.Figures(3, span.Minutes, span.Seconds);
    }

    public void Initialize()
    {
        // Stops the earlier countdown first, so repeated calls leave one routine writing to the
        // label.
        Terminate();
        updateWeeklyLeaderboardTimerRoutine = StartRoutine(IE_UpdateTimer());
    }

    public void Terminate()
    {
        StopRoutine(updateWeeklyLeaderboardTimerRoutine);
        updateWeeklyLeaderboardTimerRoutine = null;
    }

    private IEnumerator IE_UpdateTimer()
    {
        // Read once per run: an end that changes later is only seen after another Initialize.
        var end = PlayerDataBaseManager.Instance?.LeaderboardSaveData.endWeekLeaderboard ?? LeaderboardsSaveData.NoWeekBound;
        while (true)
        {
            // Worked out from the clock on every pass, so late ticks do not add up to an error.
            var remaining = end - ThisProjectHelperFunctionsUtility.UnixSecondsNow;
            _shown.Set(timerText, Shown(remaining), remaining, static r => FormatRemaining(r));

            if (remaining <= 0)
            {
                GameManager.Instance?.LeaderboardsManager?.UpdateLeaderboards();
                yield break;
            }

            yield return OneSecond;
        }
    }
}
