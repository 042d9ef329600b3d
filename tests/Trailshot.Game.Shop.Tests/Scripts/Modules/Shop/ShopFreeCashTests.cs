/*
 * Tests the shop's free cash card, which is collected by watching a rewarded advertisement: when
 * it is available, what it grants, and how it behaves with no advertisement ready or with a
 * monthly card active. Each test starts the game through its own ShopFixture, sets the record and
 * the clock, then opens the shop and fetches the card with FreeCashCard. That order matters,
 * because an open card does not follow the clock: its day is judged when the shop is built.
 * AssertAvailable then checks the card's whole visible state at once.
 */
using Scripts.General;
using Scripts.General.Advertise;
using Scripts.General.Advertise.Sdk;
using Scripts.Modules.Shop;
using Trailshot.Game.Tests.Advertise;

namespace Trailshot.Game.Tests.Shop;

public sealed class ShopFreeCashTests
{
    /// <summary>
    /// One minute before midnight UTC, so adding a single minute lands exactly on the next calendar
    /// day.
    /// </summary>
    private static readonly DateTimeOffset LateEvening = new(2026, 3, 14, 23, 59, 0, TimeSpan.Zero);

    /// <summary>
    /// Scrolls first so that the card is in view and a tap at its drawn position can land. The
    /// result belongs to the shop passed in; a reopened shop has a new card and needs a new call.
    /// </summary>
    private static ShopDealAdView FreeCashCard(ShopScreen shop)
    {
        shop.ScrollToContainer(ShopScreen.ShopContainers.CASH);
        return shop.cashDealsContainer!.shopDealAdViewInstance!;
    }

    private static void AssertAvailable(ShopDealAdView card, bool available)
    {
        Assert.Equal(available, card.buyButton!.SceneObject.ActiveSelf);
        Assert.Equal(available, card.buyButton.Interactable);
        Assert.Equal(!available, card.collectedParent!.ActiveSelf);
        Assert.Equal(available ? 1f : ShopDealAdView.UnavailableAlpha, card.canvasGroup!.Alpha);
    }

    /// <summary>
    /// The date decides, not the hours elapsed: nearly 24 hours within 14 March still blocks the
    /// card, while one minute across midnight frees it.
    /// </summary>
    public static TheoryData<string?, string, bool> Days => new()
    {
        // Last collected (UTC, none for never), now (UTC), whether the card can be collected.
        { null, "2026-03-14T09:30:00Z", true },
        { "2026-03-14T00:00:00Z", "2026-03-14T23:59:59Z", false },
        { "2026-03-14T23:59:00Z", "2026-03-15T00:00:00Z", true },
        { "2026-03-13T12:00:00Z", "2026-03-14T09:30:00Z", true },
    };

    [Theory]
    [MemberData(nameof(Days))]
    public void The_free_cash_can_be_collected_once_per_UTC_calendar_day(string? collected, string now, bool available)
    {
        using var f = new ShopFixture();
        if (collected is not null)
        {
            f.Record.SetLastCollectedShopAd(DateTimeOffset.Parse(collected).UtcDateTime);
        }

        f.Clock.UtcNow = DateTimeOffset.Parse(now);
        var card = FreeCashCard(f.OpenShop());

        AssertAvailable(card, available);
        Assert.Equal(ShopDealAdView.FreeText, card.costAmountText!.Text);
    }

    [Fact]
    public void Watched_at_23_59_the_cash_is_granted_the_card_greys_and_it_returns_from_midnight_UTC_when_the_shop_is_built_again()
    {
        using var f = new ShopFixture(cash: 100);
        f.Clock.UtcNow = LateEvening;
        var card = FreeCashCard(f.OpenShop());
        // Read from the deal because this shop uses the start-up's own catalogue. It must be above
        // zero, or the cash check below would pass without a grant.
        var reward = card.shopDeal!.Reward.RoundedAmount;
        Assert.True(reward > 0);

        f.Host.Step();
        f.Tap(card.buyButton!);
        Assert.NotNull(RewardedAdPlaceholder.Current);
        f.Host.StepSeconds(RewardedAdsSdk.Options.CountdownSeconds + 0.5f);

        Assert.Equal(100 + reward, f.Cash);
        Assert.Equal(LateEvening.UtcDateTime, f.Record.GetLastCollectedShopAdTime().ToUniversalTime());
        AssertAvailable(card, false);
        var sameDay = FreeCashCard(f.ReopenShop());
        AssertAvailable(sameDay, false);

        // Midnight with the shop open changes nothing until the shop is built again.
        f.Clock.UtcNow = LateEvening.AddMinutes(1);
        f.Host.Step();
        AssertAvailable(sameDay, false);
        AssertAvailable(FreeCashCard(f.ReopenShop()), true);
    }

    [Fact]
    public void Pressed_once_no_advertisement_is_ready_any_more_the_card_turns_unavailable_and_grants_nothing()
    {
        using var f = new ShopFixture(cash: 100);
        var card = FreeCashCard(f.OpenShop());
        f.Host.Step();
        AssertAvailable(card, true);

        // The one advertisement is used up by another placement, and the next one does not load.
        RewardedAdsSdk.Options.FillsLoads = false;
        // Loads are turned off first, so that nothing replaces the advertisement this call uses
        // up.
        RewardedAdsSdk.ShowRewardedAd(AdvertiseKeys.ChestSpeedUpKey);
        f.Host.Step(2);
        f.Host.Click(RewardedAdPlaceholder.CloseButtonName);
        f.Host.Step(2);
        Assert.Null(RewardedAdPlaceholder.Current);
        // Losing the advertisement does not grey the card by itself; only the press below finds
        // that none is ready.
        AssertAvailable(card, true);

        f.Tap(card.buyButton!);

        Assert.Null(RewardedAdPlaceholder.Current);
        Assert.Equal(100, f.Cash);
        AssertAvailable(card, false);
    }

    [Fact]
    public void With_the_monthly_card_active_the_free_cash_is_granted_at_once_without_an_advertisement()
    {
        using var f = new ShopFixture(cash: 100);
        GameManager.Instance!.monthlyCardManager = GameManager.Instance.SceneObject.AddComponent(new CountingMonthlyCardManager(active: true));
        var card = FreeCashCard(f.OpenShop());
        f.Host.Step();

        f.Tap(card.buyButton!);

        Assert.Null(RewardedAdPlaceholder.Current);
        // Checked straight after the tap, with no countdown stepped through.
        Assert.Equal(100 + card.shopDeal!.Reward.RoundedAmount, f.Cash);
        AssertAvailable(card, false);
    }
}
