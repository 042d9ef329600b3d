using System.Globalization;
using Trailshot.Engine.Core;
using Trailshot.Engine.Logging;
using Trailshot.Engine.Timing;

namespace KorvoPackage.HelperScripts;

/// <summary>
/// The game clock (Los Angeles wall-clock time, whatever the player's own zone), its 08:00 reset
/// instants, and the fixed "MM/dd/yyyy HH:mm:ss" form in which those instants are stored.
/// </summary>
public static partial class ThisProjectHelperFunctionsUtility
{
    private const string FixedDateFormat = "MM/dd/yyyy HH:mm:ss";
    private const string LosAngelesZoneId = "America/Los_Angeles";

    // A host may know the zone only by its Windows identifier.
    private static readonly string[] LosAngelesZoneIds = [LosAngelesZoneId, "Pacific Standard Time"];

    private static bool _warnedMissingZone;

    static ThisProjectHelperFunctionsUtility() => StaticState.Register(() =>
    {
        Clock = null;
        FindTimeZone = TimeZoneInfo.FindSystemTimeZoneById;
        _warnedMissingZone = false;
    });

    /// <summary>Where "now" comes from; unset, the running game's clock, or the system clock without one.</summary>
    public static IClock? Clock { get; set; }

    /// <summary>Looks a time zone up by identifier; replaceable so a device without the zone can be played out.</summary>
    public static Func<string, TimeZoneInfo> FindTimeZone { get; set; } = TimeZoneInfo.FindSystemTimeZoneById;

    /// <summary>The current moment in UTC (UTC kind).</summary>
    public static DateTime UtcNow => CurrentClock().UtcNow.UtcDateTime;

    /// <summary>The current moment on the player's own wall clock, with its offset.</summary>
    public static DateTimeOffset LocalNow => CurrentClock().LocalNow;

    /// <summary>
    /// Now on the game clock: Los Angeles wall-clock time (unspecified kind), daylight saving included.
    /// On a device without that zone, UTC time (UTC kind), with one warning for the run.
    /// </summary>
    public static DateTime GetLATime()
    {
        var utc = UtcNow;
        var zone = LosAngelesZone();
        return zone is null ? utc : TimeZoneInfo.ConvertTimeFromUtc(utc, zone);
    }

    /// <summary>The daily reset: today's 08:00 on the game clock while it is still before it, otherwise tomorrow's.</summary>
    public static DateTime Get8AMNextDayLATime() => Next8AM(GetLATime());

    /// <summary>The daily reset plus <paramref name="daysToAdd"/> - 1 days; the weekly reset passes 7.</summary>
    public static DateTime Get8AmNextXDays(int daysToAdd) => Next8AM(GetLATime()).AddDays(daysToAdd - 1);

    /// <summary>The most recent 08:00 on the game clock at or before now.</summary>
    public static DateTime GetLast8AMLATime()
    {
        var now = GetLATime();
        var today8 = now.Date.AddHours(8);
        return now < today8 ? today8.AddDays(-1) : today8;
    }

    /// <summary>The fixed form, in the invariant culture; the kind is not written.</summary>
    public static string ConvertDateTimeToString(DateTime time) => time.ToString(FixedDateFormat, CultureInfo.InvariantCulture);

    /// <summary>
    /// Reads the fixed form. Texts in another form are read leniently in the device's culture, to the
    /// second; what cannot be read at all is logged and gives the minimum date.
    /// </summary>
    public static DateTime ConvertStringToDateTime(string? timeString)
    {
        if (DateTime.TryParseExact(timeString, FixedDateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var exact))
        {
            return exact;
        }

        var text = timeString ?? string.Empty;
        try
        {
            var lenient = DateTime.Parse(text, CultureInfo.CurrentCulture);
            return DateTime.ParseExact(ConvertDateTimeToString(lenient), FixedDateFormat, CultureInfo.InvariantCulture);
        }
        catch (FormatException e)
        {
            Logger.Error(text.Length == 0
                ? "ERROR: Your asking to convert a null timeString to DateTime. ERROR MESSAGE: " + e.Message
                : "ERROR: Failed to convert legacy date string: " + text + ". Error: " + e.Message);
            return DateTime.MinValue;
        }
    }

    /// <summary>"1d 21h", "2h 5min", "1min 0s" or "59s": the two largest units ("m" for minutes when asked).</summary>
    public static string ConvertTimeSpanToCorrectStringToDisplay(TimeSpan timeToConvert, bool useMinInsteadOfM = true)
    {
        var minuteUnit = useMinInsteadOfM ? "min" : "m";
        if (timeToConvert.TotalDays >= 1)
        {
            return string.Format(CultureInfo.InvariantCulture, "{0}d {1}h", (int)timeToConvert.TotalDays, timeToConvert.Hours);
        }

        if (timeToConvert.TotalHours >= 1)
        {
            return string.Format(CultureInfo.InvariantCulture, "{0}h {1}{2}", (int)timeToConvert.TotalHours, timeToConvert.Minutes, minuteUnit);
        }

        if (timeToConvert.TotalMinutes >= 1)
        {
            return string.Format(CultureInfo.InvariantCulture, "{0}{1} {2}s", timeToConvert.Minutes, minuteUnit, timeToConvert.Seconds);
        }

        return string.Format(CultureInfo.InvariantCulture, "{0}s", timeToConvert.Seconds);
    }

    // Day arithmetic on the wall-clock value, so 08:00 stays 08:00 across a daylight-saving change.
    private static DateTime Next8AM(DateTime now)
    {
        var today8 = now.Date.AddHours(8);
        return now >= today8 ? today8.AddDays(1) : today8;
    }

    private static IClock CurrentClock()
    {
        if (Clock is not null)
        {
            return Clock;
        }

        return Runtime.HasCurrent && Runtime.Current.Services is { } services ? services.Clock : SystemClock.Instance;
    }

    private static TimeZoneInfo? LosAngelesZone()
    {
        foreach (var id in LosAngelesZoneIds)
        {
            try
            {
                return FindTimeZone(id);
            }
            catch (Exception e) when (e is TimeZoneNotFoundException or InvalidTimeZoneException)
            {
                // Try the next name.
            }
        }

        if (!_warnedMissingZone)
        {
            _warnedMissingZone = true;
            Logger.Warning($"The time zone {LosAngelesZoneId} is not available on this device; the game clock runs on UTC, which moves the daily and weekly resets.");
        }

        return null;
    }
}
