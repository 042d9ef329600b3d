using System.Globalization;
using KorvoPackage.DataBaseAndPlayerPrefs;
using KorvoPackage.HelperScripts;
using Scripts.Modules.Offers.Data;
using Trailshot.Engine.Routines;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Offers.HUD;

/// <summary>The countdown every offer view shows, refreshed once a second from the saved end of the window.</summary>
public static class OfferTimeLeft
{
    public const string Closed = "CLOSED";

    /// <summary>Parts truncated, never rounded: "1D 5H", "23H 59M", "59M 59S"; below zero "CLOSED".</summary>
    public static string Text(TimeSpan left)
    {
        if (left < TimeSpan.Zero)
        {
            return Closed;
        }

        var c = CultureInfo.InvariantCulture;
        if (left.TotalDays >= 1)
        {
            return string.Format(c, "{0}D {1}H", (int)left.TotalDays, left.Hours);
        }

        return left.TotalHours >= 1
            ? string.Format(c, "{0}H {1}M", (int)left.TotalHours, left.Minutes)
            : string.Format(c, "{0}M {1}S", (int)left.TotalMinutes, left.Seconds);
    }

    /// <summary>What is left of the offer's window; an offer with no end stored shows "CLOSED", no offer at all 0M 0S.</summary>
    public static string Text(OfferDataBase? offer)
    {
        if (offer is null)
        {
            return Text(TimeSpan.Zero);
        }

        var end = PlayerDataBaseManager.Instance?.GetOfferEndTime(offer.OfferType) ?? DateTime.MinValue;
        return end == DateTime.MinValue ? Closed : Text(end - ThisProjectHelperFunctionsUtility.UtcNow);
    }

    /// <summary>Sets the text, waits a second of game time, for as long as the view's routine runs.</summary>
    public static System.Collections.IEnumerator Countdown(UILabel? label, Func<string> text)
    {
        while (true)
        {
            if (label != null)
            {
                label!.Text = text();
            }

            yield return new WaitForSeconds(1f);
        }
    }
}
