using System.Globalization;
using Scripts.General.UI;

namespace Scripts.Modules.Chests;

/// <summary>The countdown of the free-chest and advertisement-chest buttons: the two largest parts that matter.</summary>
public static class ChestCountdownText
{
    /// <summary>Days and minutes from a day on, hours and minutes from an hour on, else minutes and seconds; parts truncated.</summary>
    public static string Format(TimeSpan span)
    {
        if (span.TotalDays >= 1)
        {
            return string.Create(CultureInfo.InvariantCulture, $"{span.Days}D {span.Minutes}M");
        }

        if (span.TotalHours >= 1)
        {
            return string.Create(CultureInfo.InvariantCulture, $"{span.Hours}H {span.Minutes}M");
        }

        return string.Create(CultureInfo.InvariantCulture, $"{span.Minutes}M {span.Seconds}S");
    }

    /// <summary>The figures <see cref="Format"/> shows, as one number: equal for two spans that read the same.</summary>
    public static long Shown(TimeSpan span)
    {
        if (span.TotalDays >= 1)
        {
            return ShownText.Figures(1, span.Days, span.Minutes);
        }

        return span.TotalHours >= 1
            ? ShownText.Figures(2, span.Hours, span.Minutes)
            : ShownText.Figures(3, span.Minutes, span.Seconds);
    }
}
