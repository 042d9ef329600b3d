/*
 * Opens the purchase popups straight from the popup manager and works them by pressing their
 * buttons. Each press follows the same order: show the popup, let its opening animation finish,
 * tap, then step a frame before looking at whether it was destroyed. Results are read from the
 * player's balances, the popup's own widgets and any further popup that the press opened.
 */
using Scripts.Modules.Gameplay.Gear;
using Scripts.Modules.ItemModule;
using Scripts.Modules.Purchase;
using Scripts.Modules.Shop;
using Trailshot.Game.Tests.Gear.Support;

namespace Trailshot.Game.Tests.Gear.Purchase;

public sealed class PurchasePopupTests(GearCatalogueFixture shipped) : IClassFixture<GearCatalogueFixture>, IDisposable
{
    private readonly GearScreensFixture _f = new(shipped);

    public void Dispose() => _f.Dispose();

    // Popups grow in from nothing; a press lands once they have.
    private void LetItOpen() => _f.StepSeconds(0.2f);

    /// <summary>
    /// 55 cash needs 6 whole gems, which bring 60. With 10 gems the trade leaves 4; with 4 gems
    /// nothing changes, the popup stays open and the gems popup appears as well.
    /// </summary>
    [Theory]
    [InlineData(10, true)]
    [InlineData(4, false)]
    public void The_cash_popup_trades_whole_gems_for_the_cash_or_offers_gems_when_they_are_short(int gems, bool traded)
    {
        _f.SetCash(0);
        _f.SetGems(gems);
        _f.Purchases.ShowBuyCashPopUp(55);
        var popup = _f.Purchases.gemsToCashConversionPurchasePopupInstance!;
        LetItOpen();

        _f.Tap(popup.buyButton!);
        _f.Step();

        Assert.Equal(traded ? (60, gems - 6) : (0, gems), (_f.Cash, _f.Gems));
        Assert.Equal(traded, popup.IsDestroyed);
        Assert.Equal(!traded, _f.Purchases.purchasePopUp != null);
    }

    [Fact]
    public void Confirming_a_deal_runs_the_buy_action_before_the_reward_is_granted_and_closes()
    {
        // Called for its effect on the record, not its result; the tracer stock is read from that
        // record further down.
        _f.Gear.GetCurrentAmmo();
        _f.SetCash(300);
        var deal = new ShopDeal { cost = new S_ItemAmount(ItemKey.CASH, 200), reward = new S_ItemAmount(ItemKey.TracerAmmo, 5) };
        // Starts as null so that an action that never ran cannot be mistaken for one that saw a
        // stock of 0.
        int? stockWhenTold = null;
        _f.Purchases.ShowConfirmPurchasePopUp(deal, ShopDealView.ConfirmTitle, () => stockWhenTold = _f.Gear.GetAmmo(AmmoType.Tracer)!.ammoAmount);
        var popup = _f.Purchases.confirmPurchasePopUp!;
        LetItOpen();

        // The deal card's own buy button is hidden here, which leaves the popup's button as the
        // way to confirm.
        Assert.False(popup.shopDealView!.buyButton!.SceneObject.ActiveSelf);
        _f.Tap(popup.confirmPurchaseButton!);
        _f.Step();

        // A stock of 0 inside the action and 5 afterwards proves the order: the action runs first,
        // then the reward is added. The price leaves 300 - 200 = 100 cash.
        Assert.Equal(0, stockWhenTold);
        Assert.Equal((100, 5), (_f.Cash, _f.Gear.GetAmmo(AmmoType.Tracer)!.ammoAmount));
        Assert.True(popup.IsDestroyed);
    }

    [Fact]
    public void A_gem_priced_deal_is_confirmed_on_the_gem_button_and_the_exit_pays_nothing()
    {
        _f.SetGems(100);
        var deal = new ShopDeal { cost = new S_ItemAmount(ItemKey.GEM, 40), reward = new S_ItemAmount(ItemKey.RipperAmmo, 50) };
        _f.Purchases.ShowConfirmPurchasePopUp(deal, ShopDealView.ConfirmTitle, null);
        var popup = _f.Purchases.confirmPurchasePopUp!;
        LetItOpen();

        // The popup has two confirm buttons and shows one of them according to the currency: a gem
        // price hides the ordinary one.
        Assert.False(popup.confirmPurchaseButton!.SceneObject.ActiveSelf);
        Assert.True(popup.gemCostBuyButton!.SceneObject.ActiveSelf);
        Assert.Equal("40", popup.buyButtonGemCostText!.Text);

        _f.Tap(popup.exitButton!);
        _f.Step();

        Assert.True(popup.IsDestroyed);
        Assert.Equal(100, _f.Gems);
    }

    public static TheoryData<ItemKey, float, string, bool> Prices => new()
    {
        // The deal's price, what its confirm button reads, whether a currency picture stands beside it.
        { ItemKey.CASH, 200, "200", true },
        { ItemKey.CASH, 1500, "1,500", true },
        { ItemKey.GEM, 40, "40", true },
        { ItemKey.REALMONEY, 1.99f, "$1.99", false },
    };

    [Theory]
    [MemberData(nameof(Prices))]
    public void The_button_that_confirms_a_deal_says_its_price_with_its_currency(ItemKey currency, float amount, string reads, bool picture)
    {
        var deal = new ShopDeal { cost = new S_ItemAmount(currency, amount), reward = new S_ItemAmount(ItemKey.RipperAmmo, 5) };
        _f.Purchases.ShowConfirmPurchasePopUp(deal, ShopDealView.ConfirmTitle, null);
        var popup = _f.Purchases.confirmPurchasePopUp!;
        LetItOpen();

        // Single throws if both buttons or neither are active, so this also checks that exactly
        // one can confirm the deal.
        var button = new[] { popup.confirmPurchaseButton!, popup.gemCostBuyButton! }.Single(b => b.SceneObject.ActiveSelf);
        Assert.Equal(reads, button.GetComponentInChildren<Trailshot.Engine.UI.UILabel>()!.Text);
        // Leaves out the image on the button's own object and images without a sprite, so that
        // what remains is the currency picture.
        var icons = button.GetComponentsInChildren<Trailshot.Engine.UI.UIImage>().Where(i => i.SceneObject != button.SceneObject && i.Sprite is not null).ToList();
        Assert.Equal(picture, icons.Count == 1);
        if (currency == ItemKey.CASH)
        {
            Assert.Same(PriceTag.Icon(ItemKey.CASH), icons[0].Sprite);
        }
    }

    [Fact]
    public void The_gems_popup_closes_once_its_pack_is_bought_and_the_gems_are_granted()
    {
        // A shortfall of 30 selects the pack of 80, priced in real money, so no balance has to be
        // set first.
        _f.Purchases.ShowBuyGemsPopUp(30);
        var popup = _f.Purchases.purchasePopUp!;
        LetItOpen();

        _f.Tap(popup.shopDealView!.buyButton!);
        var confirm = _f.Purchases.confirmPurchasePopUp!;
        // The confirm popup is a second one with its own opening animation, so it needs its own
        // wait before it can be pressed.
        LetItOpen();
        _f.Tap(confirm.confirmPurchaseButton!);
        _f.Step();

        Assert.Equal(80, _f.Gems);
        // Confirming closes both popups: the confirm popup and the gems popup that led to it.
        Assert.True(popup.IsDestroyed);
        Assert.True(confirm.IsDestroyed);
    }
}
