/*
 * Checks that a player with an active monthly card is rewarded for a placement without an
 * advertisement being shown or the card being offered. The theory runs once per placement, on a
 * fixture that has an advertisement loaded, so its absence cannot be explained by there being none
 * to show.
 */
using Scripts.General.Advertise;
using Scripts.General.Advertise.Sdk;

namespace Trailshot.Game.Tests.Advertise;

public sealed class MonthlyCardShortcutTests : IDisposable
{
    private readonly AdsFixture _ads = new(monthlyCardActive: true);

    // By name: the four placements share one ad unit id.
    public static TheoryData<string> Placements =>
        [nameof(AdvertiseKeys.FreeChestKey), nameof(AdvertiseKeys.FreeCashShopKey), nameof(AdvertiseKeys.ChestSpeedUpKey), nameof(AdvertiseKeys.DailyMissionKey)];

    public void Dispose() => _ads.Dispose();

    [Theory]
    [MemberData(nameof(Placements))]
    public void With_the_monthly_card_active_every_placement_pays_at_once_without_an_advertisement(string placement)
    {
        _ads.LoadAd();

        // The theory passes field names, so the key is read by reflection; the null instance works
        // only while the field is static.
        _ads.Show((string)typeof(AdvertiseKeys).GetField(placement)!.GetValue(null)!);

        Assert.Equal((1, 0), (_ads.Successes, _ads.Failures));
        Assert.Null(RewardedAdPlaceholder.Current);
        Assert.Null(_ads.Service.onSuccessToShowAd);
        Assert.Equal(0, _ads.MonthlyCard.PopupOffers);
    }
}
