/*
 * Covers the ways to pay through PurchaseManager: a single price, a list of prices and a shop
 * deal. Each test sets balances, makes one purchase call, then checks which action ran, what was
 * taken and which popup the popup manager now holds. The expected offers follow from the fixture's
 * small shop, with ten cash to a gem and packs of 20, 80 and 500 gems.
 */
using Scripts.Modules.ItemModule;
using Scripts.Modules.Purchase;
using Scripts.Modules.Shop;
using Trailshot.Game.Tests.Gear.Support;

namespace Trailshot.Game.Tests.Gear.Purchase;

public sealed class PurchaseManagerTests(GearCatalogueFixture shipped) : IClassFixture<GearCatalogueFixture>, IDisposable
{
    private readonly GearScreensFixture _f = new(shipped);
    /// <summary>
    /// Both actions append here, so comparing the whole list also proves that one action ran, once,
    /// and the other did not run.
    /// </summary>
    private readonly List<string> _calls = [];

    public void Dispose() => _f.Dispose();

    private void Buy(ItemKey key, float price, bool allowGemsPopup = true) =>
        PurchaseManager.TryPurchase(new S_ItemAmount(key, price), () => _calls.Add("bought"), () => _calls.Add("not bought"), allowGemsPopup);

    /// <summary>
    /// A balance equal to the price is enough, and a price of zero counts as covered even with
    /// nothing held.
    /// </summary>
    [Theory]
    [InlineData(ItemKey.CASH, 100, 100, 0)]
    [InlineData(ItemKey.CASH, 0, 0, 0)]
    [InlineData(ItemKey.GEM, 30, 45, 15)]
    public void A_balance_that_covers_the_price_pays_it_whole_and_runs_the_purchased_action(ItemKey key, int price, int held, int left)
    {
        if (key == ItemKey.CASH)
        {
            _f.SetCash(held);
        }
        else
        {
            _f.SetGems(held);
        }

        Buy(key, price);

        Assert.Equal(["bought"], _calls);
        Assert.Equal(left, _f.Record.GetItemAmount(key));
        // Reads the record file back, so the payment must have been written to disk and not only
        // changed in memory. Single also demands one entry for the key, even when its amount is
        // down to zero.
        Assert.Equal(left, (int)_f.Saved()!.Items!.Single(i => i.Key == key).Amount);
        Assert.Null(_f.Purchases.gemsToCashConversionPurchasePopupInstance);
    }

    [Fact]
    public void Short_of_cash_nothing_is_taken_and_the_cash_popup_offers_the_shortfall_in_whole_gems()
    {
        _f.SetCash(45);

        // The shortfall is 100 - 45 = 55 cash. At ten cash a gem that is 5.5 gems, rounded up to
        // 6, which convert to 60 cash, a little more than was missing.
        Buy(ItemKey.CASH, 100);

        Assert.Equal(["not bought"], _calls);
        Assert.Equal(45, _f.Cash);
        var offer = _f.Purchases.gemsToCashConversionPurchasePopupInstance!;
        Assert.Equal((6, 60), (offer.gemNeededToConvert, offer.cashToGetOnConversion));
        Assert.Equal(PurchasePopUpManager.NotEnoughCashTitle, offer.titleText!.Text);
        Assert.Equal("60", offer.amountToGetText!.Text);
        Assert.Equal("6", offer.priceText!.Text);
    }

    /// <summary>
    /// For a shortfall of 30 the pack of 20 is too small, so 80 is offered; for 5 the pack of 20
    /// will do. The null row expects no popup at all.
    /// </summary>
    [Theory]
    [InlineData(30, true, 80f)]
    [InlineData(5, true, 20f)]
    [InlineData(30, false, null)]
    public void Short_of_gems_the_first_pack_large_enough_is_offered_when_allowed(int shortfall, bool allowGemsPopup, float? packOffered)
    {
        _f.SetGems(10);

        // With 10 gems held, a price of 10 + shortfall leaves exactly the shortfall uncovered.
        Buy(ItemKey.GEM, 10 + shortfall, allowGemsPopup);

        Assert.Equal(["not bought"], _calls);
        Assert.Equal(10, _f.Gems);
        var offer = _f.Purchases.purchasePopUp;
        Assert.Equal(packOffered, offer != null ? offer!.shopDealView!.shopDeal!.Reward.Amount : null);
    }

    public static TheoryData<S_ItemAmount[], bool, int, int> Lists => new()
    {
        // Prices, whether bought, then the cash and gems left from 100 cash and 20 gems.
        { [new(ItemKey.CASH, 60), new(ItemKey.GEM, 20)], true, 40, 0 },
        { [new(ItemKey.CASH, 60), new(ItemKey.GEM, 21)], false, 100, 20 },
        { [new(ItemKey.CASH, 101), new(ItemKey.GEM, 1)], false, 100, 20 },
        // One key twice is compared summed: 60 + 60 against 100 is short, though each entry alone is not.
        { [new(ItemKey.CASH, 60), new(ItemKey.CASH, 60)], false, 100, 20 },
        { [new(ItemKey.CASH, 50), new(ItemKey.GEM, 5), new(ItemKey.CASH, 50)], true, 0, 15 },
        { [], true, 100, 20 },
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void A_list_of_prices_is_paid_whole_or_not_at_all_and_never_opens_a_popup(S_ItemAmount[] prices, bool bought, int cashLeft, int gemsLeft)
    {
        _f.SetCash(100);
        _f.SetGems(20);

        // True is the value that lets a single price open the gems popup, so the missing popups
        // below are not down to a flag switched off.
        PurchaseManager.TryPurchase([.. prices], () => _calls.Add("bought"), () => _calls.Add("not bought"), true);

        Assert.Equal([bought ? "bought" : "not bought"], _calls);
        Assert.Equal((cashLeft, gemsLeft), (_f.Cash, _f.Gems));
        Assert.Null(_f.Purchases.gemsToCashConversionPurchasePopupInstance);
        Assert.Null(_f.Purchases.purchasePopUp);
    }

    [Fact]
    public void A_price_in_anything_but_cash_or_gems_only_runs_the_not_purchased_action()
    {
        // Ammunition has no conversion and no pack to offer, so the refusal comes without a popup.
        Buy(ItemKey.RipperAmmo, 5);

        Assert.Equal(["not bought"], _calls);
        Assert.Null(_f.Purchases.gemsToCashConversionPurchasePopupInstance);
        Assert.Null(_f.Purchases.purchasePopUp);
    }

    [Fact]
    public void A_deal_in_real_money_is_granted_without_touching_any_balance()
    {
        _f.SetCash(7);
        var deal = new ShopDeal { cost = new S_ItemAmount(ItemKey.REALMONEY, 4.99f), reward = new S_ItemAmount(ItemKey.GEM, 220) };

        // No balance is checked for real money. The 220 gems stay at zero because handing over the
        // reward is left to the purchased action, which here only notes that it was called.
        PurchaseManager.TryPurchaseShopDeal(deal, () => _calls.Add("bought"), () => _calls.Add("not bought"));

        Assert.Equal(["bought"], _calls);
        Assert.Equal((7, 0), (_f.Cash, _f.Gems));
    }

    [Fact]
    public void A_gem_shortfall_on_a_deal_always_offers_gems()
    {
        var deal = new ShopDeal { cost = new S_ItemAmount(ItemKey.GEM, 30), reward = new S_ItemAmount(ItemKey.RipperAmmo, 50) };

        // Both actions are null and must be tolerated. The player has no gems, so the shortfall is
        // the full 30 and the pack of 80 is offered.
        PurchaseManager.TryPurchaseShopDeal(deal, null, null);

        Assert.Equal(80f, _f.Purchases.purchasePopUp!.shopDealView!.shopDeal!.Reward.Amount);
    }
}
