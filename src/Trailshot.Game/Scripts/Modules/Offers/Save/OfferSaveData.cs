using System.Globalization;
using KorvoPackage.HelperScripts;
using Scripts.Modules.Offers.Data;

namespace Scripts.Modules.Offers.Save;

/// <summary>
/// One offer's part of the player record. Moments are round-trip ("o") texts in UTC; empty or
/// none means never. Nothing here saves: the player record's offer operations do.
/// </summary>
public class OfferSaveData
{
    /// <summary>End of the offer window; empty while the window never started.</summary>
    public string? endOfferTime;

    /// <summary>Moment of the last purchase; empty while never bought.</summary>
    public string? offerBoughtTime;
    public OfferType offerType;
    public bool hasBeenBought;

    public OfferSaveData()
    {
    }

    public OfferSaveData(OfferType offerType) => this.offerType = offerType;

    public string? EndOfferTime => endOfferTime;

    public string? OfferBoughtTime => offerBoughtTime;

    public OfferType OfferType => offerType;

    public bool HasBeenBought => hasBeenBought;

    public void SetOfferEndTime(string endTime) => endOfferTime = endTime;

    public void OnBoughtOffer()
    {
        offerBoughtTime = ThisProjectHelperFunctionsUtility.UtcNow.ToString("o", CultureInfo.InvariantCulture);
        hasBeenBought = true;
    }

    /// <summary>The minimum date is written out rather than left empty; it reads back as never bought.</summary>
    public void ResetOfferBought()
    {
        hasBeenBought = false;
        offerBoughtTime = DateTime.MinValue.ToString("o", CultureInfo.InvariantCulture);
    }
}
