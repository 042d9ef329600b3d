using System.Globalization;
using KorvoPackage.HelperScripts;
using Scripts.General.Advertise.Sdk;
using Trailshot.Engine.Core;

namespace Scripts.General.Advertise;

/// <summary>
/// The wrapper over the rewarded-ads SDK: preloads, shows, reloads after every advertisement, and
/// retries failed loads with a back-off of 2, 4, ... 64 seconds of game time.
/// </summary>
public class AdvertiseManager : Component
{
    private const int MaxBackOffExponent = 6;

    /// <summary>Failed loads in a row, over all placements.</summary>
    public int retryAttempt;
    public Action? onSuccessToShowAd;
    public Action? onFailToShowAd;

    private bool _subscribed;

    /// <summary>The wait before the next load after <paramref name="failedLoadsInARow"/> failures.</summary>
    public static float RetryDelaySeconds(int failedLoadsInARow) => MathF.Pow(2f, System.Math.Min(MaxBackOffExponent, failedLoadsInARow));

    /// <summary>Listens to the SDK's rewarded callbacks (once), then preloads every placement.</summary>
    public void InitializeRewardedAds()
    {
        if (!_subscribed)
        {
            _subscribed = true;
            RewardedAdsSdk.Loaded += OnRewardedAdLoaded;
            RewardedAdsSdk.LoadFailed += OnRewardedAdLoadFailed;
            RewardedAdsSdk.Displayed += OnRewardedAdDisplayed;
            RewardedAdsSdk.Clicked += OnRewardedAdClicked;
            RewardedAdsSdk.RevenuePaid += OnRewardedAdRevenuePaid;
            RewardedAdsSdk.Hidden += OnRewardedAdHidden;
            RewardedAdsSdk.DisplayFailed += OnRewardedAdFailedToDisplay;
            RewardedAdsSdk.RewardReceived += OnRewardedAdReceivedReward;
        }

        PreLoadAds();
    }

    public void PreLoadAds()
    {
        LoadRewardedAd(AdvertiseKeys.DailyMissionKey);
        LoadRewardedAd(AdvertiseKeys.FreeChestKey);
        LoadRewardedAd(AdvertiseKeys.FreeCashShopKey);
        LoadRewardedAd(AdvertiseKeys.ChestSpeedUpKey);
    }

    public void LoadRewardedAd(string adUnitId) => RewardedAdsSdk.LoadRewardedAd(adUnitId);

    public bool IsAdReady(string adUnitId) => RewardedAdsSdk.IsRewardedAdReady(adUnitId);

    /// <summary>
    /// Shows the unit's advertisement with these callbacks pending. With none ready it starts a load
    /// and keeps nothing, so no later advertisement fires these callbacks; false tells the caller so.
    /// </summary>
    public bool ShowRewardedAd(string adUnitId, Action? onSuccess, Action? onFail)
    {
        if (!IsAdReady(adUnitId))
        {
            LoadRewardedAd(adUnitId);
            return false;
        }

        onSuccessToShowAd = onSuccess;
        onFailToShowAd = onFail;
        RewardedAdsSdk.ShowRewardedAd(adUnitId);
        return true;
    }

    protected override void OnDestroy()
    {
        if (!_subscribed)
        {
            return;
        }

        RewardedAdsSdk.Loaded -= OnRewardedAdLoaded;
        RewardedAdsSdk.LoadFailed -= OnRewardedAdLoadFailed;
        RewardedAdsSdk.Displayed -= OnRewardedAdDisplayed;
        RewardedAdsSdk.Clicked -= OnRewardedAdClicked;
        RewardedAdsSdk.RevenuePaid -= OnRewardedAdRevenuePaid;
        RewardedAdsSdk.Hidden -= OnRewardedAdHidden;
        RewardedAdsSdk.DisplayFailed -= OnRewardedAdFailedToDisplay;
        RewardedAdsSdk.RewardReceived -= OnRewardedAdReceivedReward;
    }

    private void OnRewardedAdLoaded(string adUnitId) => retryAttempt = 0;

    private void OnRewardedAdLoadFailed(string adUnitId, AdError error)
    {
        retryAttempt++;
        StartRoutine(HelperFunctionsUtility.IE_CallFunctionAfterSeconds(() => LoadRewardedAd(adUnitId), RetryDelaySeconds(retryAttempt)));
    }

    private void OnRewardedAdDisplayed(string adUnitId)
    {
    }

    private void OnRewardedAdClicked(string adUnitId)
    {
    }

    private void OnRewardedAdRevenuePaid(string adUnitId)
    {
    }

    // Pending callbacks are cleared before one is called, so a callback that shows the next advertisement keeps its own.
    private void OnRewardedAdReceivedReward(string adUnitId)
    {
        LoadRewardedAd(adUnitId);
        var onSuccess = onSuccessToShowAd;
        ClearPending();
        onSuccess?.Invoke();
    }

    private void OnRewardedAdHidden(string adUnitId)
    {
        LoadRewardedAd(adUnitId);
        ClearPending();
    }

    private void OnRewardedAdFailedToDisplay(string adUnitId, AdError error)
    {
        LoadRewardedAd(adUnitId);
        var onFail = onFailToShowAd;
        ClearPending();
        onFail?.Invoke();
        Runtime.Log.Error(string.Format(CultureInfo.InvariantCulture, "OnRewardedAdFailedToDisplayEvent: {0} {1}", error.Code, error.Message));
    }

    private void ClearPending()
    {
        onSuccessToShowAd = null;
        onFailToShowAd = null;
    }
}
