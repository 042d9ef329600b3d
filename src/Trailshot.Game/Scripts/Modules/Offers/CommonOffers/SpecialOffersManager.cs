using KorvoPackage.DataBaseAndPlayerPrefs;
using KorvoPackage.HelperScripts;
using Scripts.General;
using Scripts.Modules.MainMenu;
using Scripts.Modules.Offers.Data;
using Scripts.Modules.Offers.Listeners;
using Scripts.Modules.Offers.Popups;
using Scripts.Modules.Offers.Save;
using Trailshot.Engine.Core;
using Trailshot.Engine.Routines;

namespace Scripts.Modules.Offers.CommonOffers;

/// <summary>
/// The main menu's timed offers: which are running, their popups, their windows and their purchase.
/// A window runs once per offer; once bought or ended the offer is over for good.
/// </summary>
public class SpecialOffersManager : Component, IInitializable
{
    public const float PollSeconds = 0.5f;

    private static readonly WaitForSeconds PollWait = new(PollSeconds);

    public List<CommonOfferData> commonOffersData = [];
    public List<CommonOfferPopup> offerPopupInstances = [];

    public List<OfferSaveData> OffersRunning { get; } = [];

    private static PlayerDataBaseManager? Record => PlayerDataBaseManager.Instance;

    private static GlobalListeners? Listeners => GameManager.Instance?.GlobalListeners;

    public void Initialize()
    {
        SetOffersRunningList();
        StartRoutine(Poll());
    }

    public CommonOfferData? GetCommonOfferData(OfferType offerType) => commonOffersData.Find(data => data.OfferType == offerType);

    public bool HasOfferRunning(OfferType offerType) => Record is { } record && record.HasOfferRunning(offerType);

    public bool HasOfferRunning() => OffersRunning.Count > 0;

    /// <summary>The offer's conditions hold, and it is running or was never started.</summary>
    public bool CanShowOfferPopup(OfferType offerType)
    {
        if (GetCommonOfferData(offerType) is not { } data || Record is not { } record)
        {
            return false;
        }

        if (!data.Conditions.TrueForAll(c => c.HasCompletedCondition()))
        {
            return false;
        }

        return HasOfferRunning(offerType) || !record.Offers.Exists(o => o is not null && o.offerType == offerType);
    }

    /// <summary>Opens the offer's popup, which starts its window; false when it could not be opened.</summary>
    public bool ShowOfferPopup(OfferType offerType)
    {
        var parent = MainMenuSceneManager.Instance?.PopupsParent;
        if (GetCommonOfferData(offerType) is not { Popup: { } template } data || parent is null)
        {
            Runtime.Log.Error($"[Offers] The popup of {offerType} cannot be opened: it has no data, no template or no main menu to open in.");
            return false;
        }

        var popup = template.Instantiate(parent);
        offerPopupInstances.Add(popup);
        popup.Initialize(data);
        return true;
    }

    /// <summary>
    /// Starts the window of an offer that was never started. An offer whose window ended, or that was
    /// bought, is over for good and is not started again, whoever asks.
    /// </summary>
    public void TryStartOfferTime(OfferType offerType)
    {
        if (Record is not { } record || GetCommonOfferData(offerType) is not { } data)
        {
            return;
        }

        if (HasOfferRunning(offerType) || record.Offers.Exists(o => o is not null && o.offerType == offerType && (o.hasBeenBought || !string.IsNullOrEmpty(o.endOfferTime))))
        {
            return;
        }

        record.StartOfferTime(offerType, ThisProjectHelperFunctionsUtility.UtcNow.AddSeconds(data.DurationInSeconds));
        SetOffersRunningList();
        Listeners?.OnStartNewOfferListener.Notify(new OnStartNewOfferListenerData(offerType));
    }

    public void CloseOfferPopup(OfferType offerType)
    {
        var popup = offerPopupInstances.Find(p => p.OfferData?.OfferType == offerType);
        if (popup is null || !popup)
        {
            Runtime.Log.Error($"There is no offer popup of type {offerType} to be closed");
            return;
        }

        offerPopupInstances.Remove(popup);
        Runtime.Destroy(popup.SceneObject);
        Listeners?.OnClosePopupListener.Notify(null);
    }

    /// <summary>
    /// Grants the offer and ends it. Checked when carried out: only a running offer that is not bought
    /// is sold, so a second press in the same frame, or a press after the window ended, buys nothing.
    /// </summary>
    public void OnBuySpecialOffer(CommonOfferData data)
    {
        var offerType = data.OfferType;
        if (Record is not { } record || !HasOfferRunning(offerType))
        {
            Runtime.Log.Warning($"[Offers] {offerType} is not on sale; nothing was bought.");
            return;
        }

        // The rewards and the offer marked bought in one write: apart, a kill between them left the
        // offer on sale with its rewards already given.
        using (record.BeginChange())
        {
            foreach (var reward in data.Rewards)
            {
                GameManager.Instance?.ItemsManager?.GiveCurrency(reward.RewardAmount);
            }

            record.OnBuyOffer(offerType);
        }

        var ended = EndedOffers() ?? [];
        if (!ended.Contains(offerType))
        {
            ended.Add(offerType);
        }

        SetOffersRunningList();
        Announce(ended);
    }

    public void SetOffersRunningList()
    {
        OffersRunning.Clear();
        if (Record is not { } record)
        {
            return;
        }

        foreach (var offer in record.Offers)
        {
            if (offer is not null && HasOfferRunning(offer.offerType))
            {
                OffersRunning.Add(offer);
            }
        }
    }

    public void ForceUpdateOffersRunning()
    {
        if (EndedOffers() is not { } ended)
        {
            return;
        }

        SetOffersRunningList();
        Announce(ended);
    }

    // None while every offer still runs, which is every poll but the one an offer ends at: the poll keeps to no allocation.
    private List<OfferType>? EndedOffers()
    {
        List<OfferType>? ended = null;
        foreach (var offer in OffersRunning)
        {
            if (!HasOfferRunning(offer.offerType))
            {
                (ended ??= []).Add(offer.offerType);
            }
        }

        return ended;
    }

    private static void Announce(List<OfferType> ended)
    {
        foreach (var offerType in ended)
        {
            Listeners?.OnFinishOfferListener.Notify(new OnFinishOfferListenerData(offerType));
        }
    }

    private System.Collections.IEnumerator Poll()
    {
        while (true)
        {
            ForceUpdateOffersRunning();
            yield return PollWait;
        }
    }
}
