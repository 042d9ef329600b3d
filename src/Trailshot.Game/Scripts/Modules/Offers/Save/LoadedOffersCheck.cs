using KorvoPackage.DatabaseAndData;
using Scripts.Modules.AutomaticPopups.Save;
using Scripts.Modules.MonthlyCard;

namespace Scripts.Modules.Offers.Save;

/// <summary>
/// Mends the moments of the timed offers, the monthly card and the automatic popups in a record that
/// has just been read. A purchase, a claim or an opening happened at the latest now; an offer's end
/// that cannot be read, or lies past the horizon, is over now. Each mend is logged.
/// </summary>
public static class LoadedOffersCheck
{
    public static void MakeSane(List<OfferSaveData> offers, MonthlyCardSaveData card, List<AutomaticPopupSaveData> popups)
    {
        foreach (var offer in offers)
        {
            offer.endOfferTime = RecordMoments.MendEnd(offer.endOfferTime, $"{nameof(offer.endOfferTime)} of {offer.offerType}");
            offer.offerBoughtTime = RecordMoments.MendHappened(offer.offerBoughtTime, $"{nameof(offer.offerBoughtTime)} of {offer.offerType}");
        }

        card.lastTimeCollectedDailyReward = RecordMoments.MendHappened(card.lastTimeCollectedDailyReward, $"monthly card's {nameof(card.lastTimeCollectedDailyReward)}");
        foreach (var popup in popups)
        {
            popup.popupKey ??= string.Empty;
            popup.lastAutomaticOpenTime = RecordMoments.MendHappened(popup.lastAutomaticOpenTime, $"{nameof(popup.lastAutomaticOpenTime)} of {popup.popupKey}");
        }
    }
}
