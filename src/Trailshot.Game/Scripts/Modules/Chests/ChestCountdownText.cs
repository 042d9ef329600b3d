using System.Globalization;

namespace Scripts.Modules.Chests;

/// <summary>The countdown of the free-chest and advertisement-chest buttons: the two largest parts that matter.</summary>
public static class ChestCountdownText
{
    /// <summary>Days and minutes from a day on, hours and minutes from an hour on, else minutes and seconds; parts truncated.</summary>
    public static string Format(TimeSpan span)
    {
        if (span.TotalDays >= 1)
        {
            return string.Format(CultureInfo.InvariantCulture, "{0}D {1}M", span.Days, span.Minutes);
        }

        if (span.TotalHours >= 1)
        {
            return string.Format(CultureInfo.InvariantCulture, "{0}H {1}M", span.Hours, span.Minutes);
        }

        return string.Format(CultureInfo.InvariantCulture, "{0}M {1}S", span.Minutes, span.Seconds);
    }
}
