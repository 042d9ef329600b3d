using Scripts.General.Advertise.Sdk;
using Trailshot.Engine.Core;

namespace Scripts.General.Advertise;

/// <summary>
/// Where features ask for a rewarded advertisement. While the monthly card is active the reward comes
/// at once without one; after a watched advertisement the monthly card may be offered. One request is
/// pending at a time. A request that finds no advertisement ready fails at once, so the feature can show
/// that none is available; one whose advertisement is closed unrewarded is dropped.
/// </summary>
public class AdvertiseService : Component
{
    public AdvertiseManager? advertiseManager;
    public Action? onSuccessToShowAd;
    public Action? onFailToShowAd;

    public void ShowRewardedAd(string adUnitId, Action? onSuccess, Action? onFail)
    {
        var monthlyCard = GameManager.Instance?.MonthlyCardManager;
        if (monthlyCard && monthlyCard!.IsMonthlyCardActive())
        {
            onSuccess?.Invoke();
            return;
        }

        if (!advertiseManager)
        {
            Runtime.Log.Error("[Ads] The advertise service has no advertise manager; no advertisement is shown.");
            onFail?.Invoke();
            return;
        }

        onSuccessToShowAd = onSuccess;
        onFailToShowAd = onFail;
        if (!advertiseManager!.ShowRewardedAd(adUnitId, OnSuccessWatchAd, OnFailWatchAd))
        {
            // None was ready (a load has been started): nothing is kept for a later advertisement to pay.
            OnFailWatchAd();
        }
    }

    public bool IsAdReady(string adUnitId) => advertiseManager && advertiseManager!.IsAdReady(adUnitId);

    protected override void Awake() => RewardedAdsSdk.Hidden += OnAdHidden;

    protected override void OnDestroy() => RewardedAdsSdk.Hidden -= OnAdHidden;

    private void OnSuccessWatchAd()
    {
        var onSuccess = onSuccessToShowAd;
        ClearPending();
        onSuccess?.Invoke();
        var monthlyCard = GameManager.Instance?.MonthlyCardManager;
        if (monthlyCard)
        {
            monthlyCard!.TryShowMonthlyCardPopup();
        }
    }

    private void OnFailWatchAd()
    {
        var onFail = onFailToShowAd;
        ClearPending();
        onFail?.Invoke();
    }

    // A reward or a display failure has already taken the pair by now; this drops one closed unrewarded.
    private void OnAdHidden(string adUnitId) => ClearPending();

    private void ClearPending()
    {
        onSuccessToShowAd = null;
        onFailToShowAd = null;
    }
}
