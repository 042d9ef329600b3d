using KorvoPackage.HelperScripts;
using Scripts.Modules.AutomaticPopups.Save;
using Scripts.Modules.MonthlyCard;
using Scripts.Modules.Offers.Data;
using Scripts.Modules.Offers.Save;

namespace KorvoPackage.DataBaseAndPlayerPrefs;

// Timed offers, the monthly card's daily claim and the last automatic opening of each popup. An
// offer's entry is the first of its type, a popup's the first of its key; only writes create them.
public partial class PlayerDataBaseManager
{
    public List<OfferSaveData> Offers => Record.Offers ??= [];

    public MonthlyCardSaveData MonthlyCardSaveData => Record.MonthlyCardSaveData ??= new MonthlyCardSaveData();

    public List<AutomaticPopupSaveData> AutomaticPopupSaves => Record.AutomaticPopupSaveDatas ??= [];

    /// <summary>Sets the end of the offer's window; a bought offer stays bought.</summary>
    public void StartOfferTime(OfferType offerType, DateTime endTime)
    {
        GetOrAddOffer(offerType).SetOfferEndTime(RoundTrip(endTime));
        SaveDataToDatabase();
    }

    /// <summary>The minimum date when the offer has no entry or no end.</summary>
    public DateTime GetOfferEndTime(OfferType offerType) => HelperFunctionsUtility.ToDateTime(FindOffer(offerType)?.endOfferTime);

    /// <summary>Not bought, with an end that lies after now (UTC).</summary>
    public bool HasOfferRunning(OfferType offerType)
    {
        if (FindOffer(offerType) is { hasBeenBought: true })
        {
            return false;
        }

        var end = GetOfferEndTime(offerType);
        return end != DateTime.MinValue && end > ThisProjectHelperFunctionsUtility.UtcNow;
    }

    public void OnBuyOffer(OfferType offerType)
    {
        GetOrAddOffer(offerType).OnBoughtOffer();
        SaveDataToDatabase();
    }

    public DateTime GetOfferBoughtTime(OfferType offerType) => HelperFunctionsUtility.ToDateTime(FindOffer(offerType)?.offerBoughtTime);

    /// <summary>Clears the bought state of an offer whose window was started; any other offer is left alone.</summary>
    public void ResetOffer(OfferType offerType)
    {
        var offer = FindOffer(offerType);
        if (offer is null || string.IsNullOrEmpty(offer.endOfferTime))
        {
            return;
        }

        offer.ResetOfferBought();
        SaveDataToDatabase();
    }

    public void OnCollectMonthlyCardDailyReward()
    {
        MonthlyCardSaveData.SetLastTimeCollectedDailyReward(ThisProjectHelperFunctionsUtility.UtcNow);
        SaveDataToDatabase();
    }

    public void OnOpenAutomaticPopup(string popupKey)
    {
        var entry = FindPopup(popupKey);
        if (entry is null)
        {
            entry = new AutomaticPopupSaveData(popupKey);
            AutomaticPopupSaves.Add(entry);
        }

        entry.SetLastTimeOpen(RoundTrip(ThisProjectHelperFunctionsUtility.UtcNow));
        SaveDataToDatabase();
    }

    /// <summary>The minimum date when the popup was never opened automatically.</summary>
    public DateTime GetPopupLastTimeOpen(string popupKey) => HelperFunctionsUtility.ToDateTime(FindPopup(popupKey)?.lastAutomaticOpenTime);

    private OfferSaveData? FindOffer(OfferType offerType) => Offers.Find(offer => offer is not null && offer.offerType == offerType);

    private OfferSaveData GetOrAddOffer(OfferType offerType)
    {
        var offer = FindOffer(offerType);
        if (offer is null)
        {
            offer = new OfferSaveData(offerType);
            Offers.Add(offer);
        }

        return offer;
    }

    private AutomaticPopupSaveData? FindPopup(string popupKey) =>
        AutomaticPopupSaves.Find(entry => entry is not null && string.Equals(entry.popupKey, popupKey, StringComparison.Ordinal));
}
