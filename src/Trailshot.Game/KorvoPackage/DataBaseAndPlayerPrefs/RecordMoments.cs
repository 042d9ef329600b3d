using System.Globalization;
using KorvoPackage.HelperScripts;

namespace KorvoPackage.DatabaseAndData;

/// <summary>
/// The moments of a record that has just been read. A moment that cannot be read is mended to what
/// the game would read it as without breaking. A moment later than any the game could have written is
/// mended too: a device clock set back may leave moments somewhat ahead (the game then only waits
/// longer), but one far past that, such as the last day of the calendar, stops a timer for good or
/// breaks the arithmetic on it.
/// </summary>
public static class RecordMoments
{
    private const string RoundTrip = "o";

    /// <summary>How far past the latest moment the game could have written a clock set back may still leave one.</summary>
    public static readonly TimeSpan Horizon = TimeSpan.FromDays(366);

    public static DateTimeOffset Now => new(ThisProjectHelperFunctionsUtility.UtcNow, TimeSpan.Zero);

    public static string Write(DateTimeOffset moment) => moment.UtcDateTime.ToString(RoundTrip, CultureInfo.InvariantCulture);

    /// <summary>A round-trip text as a moment; a text without an offset is taken as UTC, as the game writes them.</summary>
    public static bool TryRead(string? text, out DateTimeOffset moment) =>
        DateTimeOffset.TryParseExact(text, RoundTrip, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out moment);

    /// <summary>
    /// The moment of something that happened (empty: never). One that cannot be read is never, as the
    /// game already reads it; one past the horizon happened at the latest now.
    /// </summary>
    public static string? MendHappened(string? text, string name)
    {
        if (string.IsNullOrEmpty(text))
        {
            return text;
        }

        if (!TryRead(text, out var moment))
        {
            RecordMend.Warn($"The record's {name} '{text}' is not a moment; it is taken as never.");
            return string.Empty;
        }

        if (moment > Now + Horizon)
        {
            RecordMend.Warn($"The record's {name} {text} lies past any moment the game could have written; it is set to now.");
            return Write(Now);
        }

        return text;
    }

    /// <summary>
    /// The end of a wait that was started (empty: none). One that cannot be read is over now; one past
    /// now and the horizon ends now, the latest it could have been set to.
    /// </summary>
    public static string? MendEnd(string? text, string name)
    {
        if (string.IsNullOrEmpty(text))
        {
            return text;
        }

        var now = Now;
        if (!TryRead(text, out var moment))
        {
            RecordMend.Warn($"The record's {name} '{text}' is not a moment; it is taken as over now.");
            return Write(now);
        }

        if (moment > now + Horizon)
        {
            RecordMend.Warn($"The record's {name} {text} lies past any moment the game could have set; it is set to {Write(now)}.");
            return Write(now);
        }

        return text;
    }

    /// <summary>
    /// A reset instant of the game clock ("MM/dd/yyyy HH:mm:ss"; empty: none yet). One that cannot be read,
    /// or lies more than <paramref name="period"/> and the horizon ahead, is dropped: the reset then
    /// comes at once, as at a first start.
    /// </summary>
    public static string MendResetInstant(string text, TimeSpan period, string name)
    {
        if (string.IsNullOrEmpty(text))
        {
            return text;
        }

        // Older texts in the device's own form are still read, leniently, by the game clock.
        var readable = DateTime.TryParseExact(text, "MM/dd/yyyy HH:mm:ss", CultureInfo.InvariantCulture, DateTimeStyles.None, out var instant)
            || DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out instant);
        if (!readable)
        {
            RecordMend.Warn($"The record's {name} '{text}' is not an instant; the reset comes at once.");
            return string.Empty;
        }

        if (instant > ThisProjectHelperFunctionsUtility.GetLATime() + period + Horizon)
        {
            RecordMend.Warn($"The record's {name} {text} lies past any instant the game could have set; the reset comes at once.");
            return string.Empty;
        }

        return text;
    }

    /// <summary>Whether a date can hold this moment in Unix seconds (years 1 to 9999); the week's moments the web service gives are held to that.</summary>
    public static bool IsDate(long unixSeconds) =>
        unixSeconds >= DateTimeOffset.MinValue.ToUnixTimeSeconds() && unixSeconds <= DateTimeOffset.MaxValue.ToUnixTimeSeconds();
}
