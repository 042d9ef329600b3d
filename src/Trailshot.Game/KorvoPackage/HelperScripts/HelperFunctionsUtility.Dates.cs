using System.Globalization;
using Trailshot.Engine.Logging;

namespace KorvoPackage.HelperScripts;

// Moments stored as round-trip text, and the short duration texts shown to the player.
public static partial class HelperFunctionsUtility
{
    /// <summary>
    /// Reads a moment written in the round-trip form ("o"), keeping its kind: "Z" gives UTC, an offset
    /// gives local time, no suffix gives an unspecified time. Empty text means never (the minimum date).
    /// </summary>
    public static DateTime ToDateTime(string? dateTimeString)
    {
        if (string.IsNullOrEmpty(dateTimeString))
        {
            return DateTime.MinValue;
        }

        if (DateTime.TryParseExact(dateTimeString, "o", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var value))
        {
            return value;
        }

        // A damaged save must not stop the game: treat the moment as never, as an empty one.
        Logger.Warning($"Could not read the moment '{dateTimeString}' as a round-trip date; using the minimum date.");
        return DateTime.MinValue;
    }

    /// <summary>"59S", "59M", "2H" or "1H 1M": the largest unit, and from an hour on the minutes left over.</summary>
    public static string FormatDuration(int totalSeconds)
    {
        if (totalSeconds < 60)
        {
            return string.Format(CultureInfo.InvariantCulture, "{0}S", totalSeconds);
        }

        if (totalSeconds < 3600)
        {
            return string.Format(CultureInfo.InvariantCulture, "{0}M", totalSeconds / 60);
        }

        var hours = totalSeconds / 3600;
        var minutes = totalSeconds / 60 % 60;
        return minutes == 0
            ? string.Format(CultureInfo.InvariantCulture, "{0}H", hours)
            : string.Format(CultureInfo.InvariantCulture, "{0}H {1}M", hours, minutes);
    }

    /// <summary>"2:05" for 125 seconds.</summary>
    public static string SecondsToMinutesAndSeconds(int seconds) =>
        string.Format(CultureInfo.InvariantCulture, "{0}:{1:D2}", seconds / 60, seconds % 60);
}
