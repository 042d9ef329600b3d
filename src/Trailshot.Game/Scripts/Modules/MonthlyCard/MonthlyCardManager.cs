using KorvoPackage.DataBaseAndPlayerPrefs;
using KorvoPackage.HelperScripts;
using Scripts.General;
using Scripts.Modules.MainMenu;
using Scripts.Modules.Offers.Data;
using Scripts.Modules.Offers.Info;
using Trailshot.Engine.Core;
using Trailshot.Engine.Routines;

namespace Scripts.Modules.MonthlyCard;

/// <summary>
/// The monthly card for the whole run: whether it is active, may be offered, bought or claimed; its
/// rewards; and its popup, one at a time. While it is active chests unlock faster, two may unlock at
/// once and rewarded advertisements succeed unseen; those parts ask <see cref="IsMonthlyCardActive"/>.
/// </summary>
public class MonthlyCardManager : Component
{
    public MonthlyCardData? monthlyCardData;
    public bool isActive;
    public MonthlyCardPopup? popupInstance;

    public MonthlyCardData? MonthlyCardData => monthlyCardData;

    private static PlayerDataBaseManager? Record => PlayerDataBaseManager.Instance;

    public virtual void Initialize()
    {
        SynchroniseRecord();
        UpdateActiveState();
        StartRoutine(RecheckOnce());
    }

    /// <summary>Fewer than the card's seconds since the last purchase; never bought is inactive.</summary>
    public virtual bool IsMonthlyCardActive()
    {
        if (monthlyCardData is null)
        {
            return false;
        }

        var start = GetStartDate();
        return start != DateTime.MinValue && (ThisProjectHelperFunctionsUtility.UtcNow - start).TotalSeconds < monthlyCardData.DurationInSeconds;
    }

    public bool HasReachedFeatureCondition() => monthlyCardData is not null && monthlyCardData.Conditions.TrueForAll(c => c.HasCompletedCondition());

    public bool CanBuyOffer() => HasReachedFeatureCondition() && !IsMonthlyCardActive();

    /// <summary>Once per UTC calendar date, whenever the card was bought.</summary>
    public bool CanCollectDailyReward()
    {
        var last = HelperFunctionsUtility.ToDateTime(Record?.MonthlyCardSaveData.LastTimeCollectedDailyReward);
        return last.Date != ThisProjectHelperFunctionsUtility.UtcNow.Date;
    }

    public bool CanShowAutomaticPopup()
    {
        if (!HasReachedFeatureCondition())
        {
            return false;
        }

        return !IsMonthlyCardActive() || CanCollectDailyReward();
    }

    public virtual void TryShowMonthlyCardPopup()
    {
        if (!IsMonthlyCardActive() && HasReachedFeatureCondition())
        {
            ShowMonthlyCardPopup();
        }
    }

    /// <summary>
    /// Opens the card's popup on the main menu; false when it could not. Outside the main menu nothing
    /// opens (a line says so): a watched advertisement asks for it wherever it was watched. A popup
    /// already open is replaced, so the one remembered is the only one that can be closed or buy.
    /// </summary>
    public bool ShowMonthlyCardPopup()
    {
        var parent = MainMenuSceneManager.Instance?.PopupsParent;
        if (monthlyCardData?.Popup is not { } template || parent is null)
        {
            Runtime.Log.Info("[MonthlyCard] The monthly card popup opens only on the main menu, with its template; nothing opened.");
            return false;
        }

        if (popupInstance)
        {
            Runtime.DestroyImmediate(popupInstance!.SceneObject);
        }

        popupInstance = template.Instantiate(parent);
        popupInstance.Initialize();
        return true;
    }

    public void CloseMontlyCardPopup()
    {
        if (!popupInstance)
        {
            return;
        }

        Runtime.Destroy(popupInstance!.SceneObject);
        popupInstance = null;
        GameManager.Instance?.GlobalListeners?.OnClosePopupListener.Notify(null);
    }

    /// <summary>Checked when carried out: the card is sold only while it may be bought (offered and not active).</summary>
    public void OnBuyMonthlyCard()
    {
        if (monthlyCardData is null || Record is not { } record || !CanBuyOffer())
        {
            Runtime.Log.Warning("[MonthlyCard] The monthly card cannot be bought now; nothing was bought.");
            return;
        }

        // The rewards with the purchase, and below the daily rewards with their claim, each in one write.
        using (record.BeginChange())
        {
            Grant(monthlyCardData.InstantRewards);
            record.OnBuyOffer(OfferType.MONTHLY_CARD);
        }

        GameManager.Instance?.GlobalListeners?.OnBuyMonthlyCardListener?.Invoke();
    }

    /// <summary>Checked when carried out: once per UTC date and only while the card is active, so a stale popup claims nothing.</summary>
    public void CollectDailyRewards()
    {
        if (monthlyCardData is null || Record is not { } record || !CanCollectDailyReward() || !IsMonthlyCardActive())
        {
            Runtime.Log.Warning("[MonthlyCard] Today's monthly card rewards cannot be claimed now; nothing was granted.");
            return;
        }

        using (record.BeginChange())
        {
            Grant(monthlyCardData.DailyRewards);
            record.OnCollectMonthlyCardDailyReward();
        }
    }

    /// <summary>The last purchase; the minimum date when never bought.</summary>
    public DateTime GetStartDate() => Record?.GetOfferBoughtTime(OfferType.MONTHLY_CARD) ?? DateTime.MinValue;

    public DateTime GetFinishDate()
    {
        var start = GetStartDate();
        var seconds = monthlyCardData?.DurationInSeconds ?? 0;
        return start == DateTime.MinValue ? start : start.AddSeconds(seconds);
    }

    private static void Grant(List<OfferRewardInfo> rewards)
    {
        foreach (var reward in rewards)
        {
            GameManager.Instance?.ItemsManager?.GiveCurrency(reward.RewardAmount);
        }
    }

    private void SynchroniseRecord()
    {
        if (!IsMonthlyCardActive())
        {
            Record?.ResetOffer(OfferType.MONTHLY_CARD);
        }
    }

    private void UpdateActiveState()
    {
        var active = IsMonthlyCardActive();
        if (isActive && !active)
        {
            OnFinishCardDuration();
        }

        isActive = active;
    }

    private void OnFinishCardDuration()
    {
        SynchroniseRecord();
        GameManager.Instance?.GlobalListeners?.OnFinishMonthlyCardListener.Notify(null);
    }

    private System.Collections.IEnumerator RecheckOnce()
    {
        yield return new WaitForSeconds(1f);
        if (isActive)
        {
            UpdateActiveState();
        }
    }
}
