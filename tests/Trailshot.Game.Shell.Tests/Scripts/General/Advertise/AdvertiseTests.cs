/*
 * Follows rewarded ads from load to payout through the advertise manager, the service and the
 * SDK's placeholder screen. Loads are made to fail or succeed through the SDK options, time is
 * advanced in fixed frames, and results are read from the fixture's counters and from the
 * callbacks still held. An option applies to loads made after it is set, so the order of setting,
 * showing and stepping matters in each test.
 */
using Scripts.General.Advertise;
using Scripts.General.Advertise.Sdk;
using Trailshot.Engine.Logging;

namespace Trailshot.Game.Tests.Advertise;

public sealed class AdvertiseTests : IDisposable
{
    /// <summary>
    /// A retry can only fire on a frame, so this step decides how late one may be, and the
    /// tolerance on the gaps must stay above it.
    /// </summary>
    private const float Frame = 0.1f;

    private readonly AdsFixture _ads = new();

    public void Dispose() => _ads.Dispose();

    [Fact]
    public void Failed_loads_are_retried_after_2_4_up_to_64_seconds_of_game_time_and_then_every_64()
    {
        RewardedAdsSdk.Options.FillsLoads = false;

        _ads.Manager.InitializeRewardedAds();
        // The failures fall at about 0, 2, 6, 14, 30, 62, 126 and 190 seconds, which makes eight
        // failures and seven gaps. The next would come near 254, well outside the 200 seconds.
        _ads.Online.Host.StepSeconds(200f, Frame);

        var gaps = _ads.LoadFailures.Zip(_ads.LoadFailures.Skip(1), (earlier, later) => later - earlier).ToList();
        Assert.Equal([2, 4, 8, 16, 32, 64, 64], gaps.Select(gap => (int)System.Math.Round(gap)));
        // A gap may run slightly over its wait because of whole frames, but never under it.
        Assert.All(gaps, gap => Assert.InRange(gap - System.Math.Round(gap), 0, 0.25));
        // The attempt count goes on rising after the wait has reached its cap of 64 seconds.
        Assert.Equal(8, _ads.Manager.retryAttempt);
    }

    [Fact]
    public void One_successful_load_brings_the_next_wait_back_to_2_seconds()
    {
        RewardedAdsSdk.Options.FillsLoads = false;
        _ads.Manager.InitializeRewardedAds();
        // Seven seconds cover the failures at about 0, 2 and 6. The next retry is due eight
        // seconds after the last, near 14, so the nine seconds below reach it and it succeeds.
        _ads.Online.Host.StepSeconds(7f, Frame);
        Assert.Equal(3, _ads.LoadFailures.Count);

        RewardedAdsSdk.Options.FillsLoads = true;
        _ads.Online.Host.StepSeconds(9f, Frame);
        Assert.Equal((1, 0), (_ads.Loads, _ads.Manager.retryAttempt));

        // The loaded ad can still be shown; only later loads fail. Closing it starts a load that
        // fails as the fourth failure, and the fifth follows after 2 seconds instead of 16.
        // Another would come 4 seconds after that, beyond the 5 seconds stepped.
        RewardedAdsSdk.Options.FillsLoads = false;
        _ads.Show(AdvertiseKeys.FreeChestKey);
        _ads.Online.Host.Step(2, Frame);
        _ads.Online.Host.Click(RewardedAdPlaceholder.CloseButtonName);
        _ads.Online.Host.StepSeconds(5f, Frame);

        Assert.Equal(5, _ads.LoadFailures.Count);
        Assert.Equal(2, System.Math.Round(_ads.LoadFailures[4] - _ads.LoadFailures[3]));
    }

    [Fact]
    public void The_retry_waits_on_game_time()
    {
        RewardedAdsSdk.Options.FillsLoads = false;
        // At half speed the first wait of 2 game seconds takes 4 stepped seconds: 3.5 gives only
        // 1.75 and no retry, while 4.5 gives 2.25 and one retry.
        _ads.Runtime.Time.TimeScale = 0.5f;

        _ads.Manager.InitializeRewardedAds();
        _ads.Online.Host.StepSeconds(3.5f, Frame);
        Assert.Single(_ads.LoadFailures);

        _ads.Online.Host.StepSeconds(1f, Frame);
        Assert.Equal(2, _ads.LoadFailures.Count);
    }

    [Fact]
    public void A_request_while_no_advertisement_is_ready_fails_at_once_loads_one_and_keeps_nothing()
    {
        var chestPaid = 0;
        var speedUpPaid = 0;
        // A one-second load keeps the ad from being ready when the first request is made.
        RewardedAdsSdk.Options.LoadSeconds = 1f;
        _ads.Manager.InitializeRewardedAds();

        // The failure callback runs inside the call, and the success callback is dropped. Had it
        // been kept, the ad watched later for the speed-up would pay the chest too, and chestPaid
        // would end at 0 instead of -1.
        _ads.Service.ShowRewardedAd(AdvertiseKeys.FreeChestKey, () => chestPaid++, () => chestPaid--);
        Assert.Equal(-1, chestPaid);
        Assert.Null(_ads.Service.onSuccessToShowAd);
        _ads.Online.StepUntil(() => _ads.Service.IsAdReady(AdvertiseKeys.FreeChestKey));
        _ads.Service.ShowRewardedAd(AdvertiseKeys.ChestSpeedUpKey, () => speedUpPaid++, () => speedUpPaid--);
        _ads.Online.Host.StepSeconds(4f, Frame);

        Assert.Equal((-1, 1), (chestPaid, speedUpPaid));
    }

    [Fact]
    public void An_advertisement_watched_to_the_end_pays_once_offers_the_monthly_card_and_loads_the_next()
    {
        _ads.LoadAd();

        _ads.Show(AdvertiseKeys.DailyMissionKey);
        _ads.Online.Host.Step(2, Frame);
        Assert.Contains(RewardedAdPlaceholder.CountdownText(3), _ads.Online.Host.Labels);
        Assert.Equal(0, _ads.Successes);
        // With the two frames above this makes about 3.7 seconds, past the three-second countdown.
        // The ad then pays and closes without a click, and the next one is ready because loads are
        // immediate.
        _ads.Online.Host.StepSeconds(3.5f, Frame);

        Assert.Equal((1, 0, 1), (_ads.Successes, _ads.Failures, _ads.MonthlyCard.PopupOffers));
        Assert.Null(RewardedAdPlaceholder.Current);
        Assert.Null(_ads.Manager.onSuccessToShowAd);
        Assert.True(_ads.Manager.IsAdReady(AdvertiseKeys.DailyMissionKey));
    }

    [Fact]
    public void An_advertisement_closed_early_pays_nothing_and_calls_no_failure()
    {
        _ads.LoadAd();

        _ads.Show(AdvertiseKeys.FreeCashShopKey);
        _ads.Online.Host.Step(2, Frame);
        _ads.Online.Host.Click(RewardedAdPlaceholder.CloseButtonName);
        // The wait outlasts the countdown, so a payout still pending after the close would be
        // seen. Closing early counts as neither success nor failure, yet the callbacks must be
        // cleared so that a later ad cannot trigger them.
        _ads.Online.Host.StepSeconds(4f, Frame);

        Assert.Equal((0, 0, 0), (_ads.Successes, _ads.Failures, _ads.MonthlyCard.PopupOffers));
        Assert.Null(RewardedAdPlaceholder.Current);
        Assert.Null(_ads.Service.onSuccessToShowAd);
        Assert.Null(_ads.Service.onFailToShowAd);
        Assert.Null(_ads.Manager.onSuccessToShowAd);
    }

    [Fact]
    public void A_failed_display_calls_the_failure_once_logs_it_and_loads_again()
    {
        var failures = 0;
        _ads.Manager.InitializeRewardedAds();
        _ads.Online.StepUntil(() => _ads.Manager.IsAdReady(AdvertiseKeys.FreeChestKey));
        // Loads are turned off only once an ad is ready, so the reload after the failed display
        // shows up as a single load failure. Three frames are too short for the two-second retry
        // to add another.
        RewardedAdsSdk.Options.FillsLoads = false;
        _ads.Manager.onFailToShowAd = () => failures++;

        // Asking the SDK directly for a unit that has nothing loaded raises its display failure,
        // which the service's own readiness check would otherwise prevent. The callback is
        // therefore set on the manager by hand.
        RewardedAdsSdk.ShowRewardedAd("no-such-unit");
        _ads.Online.Host.Step(3, Frame);

        Assert.Equal(1, failures);
        Assert.Null(_ads.Manager.onFailToShowAd);
        Assert.True(_ads.Online.Logs.Contains(LogLevel.Error, "OnRewardedAdFailedToDisplayEvent: 3 No advertisement is loaded for this unit."));
        Assert.Single(_ads.LoadFailures);
    }
}
