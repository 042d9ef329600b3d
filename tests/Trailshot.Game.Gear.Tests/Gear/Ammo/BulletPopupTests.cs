/*
 * Exercises the popup for one ammunition type: its stock text, select button, deals and close
 * button. Open spawns it through the inventory manager and steps once before handing it back, so
 * tests see a popup that has had time to set itself up. Selecting and buying are done by tapping
 * the real buttons, and the results are read from the gear record, the save, the cash and the
 * popup itself. Stock must be added before Open where a test needs a selectable type.
 */
using Scripts.Modules.Gameplay.Gear;
using Scripts.Modules.Gameplay.Gear.UI.Ammo;
using Scripts.Modules.Gameplay.Gear.UI.Templates;
using Scripts.Modules.Gameplay.Gear.UI.Widgets;
using Scripts.Modules.ItemModule;
using Scripts.Modules.Shop;
using Trailshot.Game.Tests.Gear.Support;

namespace Trailshot.Game.Tests.Gear.Ammo;

public sealed class BulletPopupTests(GearCatalogueFixture shipped) : IClassFixture<GearCatalogueFixture>, IDisposable
{
    private readonly GearScreensFixture _f = new(shipped);

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Reading the current ammunition first comes before the spawn, and the result is dropped; the
    /// popup is then fetched from the manager, which holds the instance it spawned.
    /// </summary>
    private BulletPopup Open(AmmoType type)
    {
        _f.Gear.GetCurrentAmmo();
        _f.Menu.GearInventoryManager!.SpawnBulletPopup(type);
        _f.Step();
        return _f.Menu.GearInventoryManager.bulletPopupInstance!;
    }

    /// <summary>
    /// With Starter current the button is greyed and the mark shows; with Ripper current the button
    /// works, has no grey material and the mark is hidden. The flag selectable therefore drives
    /// three assertions, one of them inverted.
    /// </summary>
    [Theory]
    [InlineData(AmmoType.Starter, false)]
    [InlineData(AmmoType.Ripper, true)]
    public void The_Starter_popup_reads_unlimited_and_selects_unless_Starter_is_current(AmmoType current, bool selectable)
    {
        _f.Gear.GetCurrentAmmo();
        // Ripper gets one round in both cases, so it is in stock when the second case makes it
        // current.
        _f.Gear.AddAmmo(_f.Ammo(AmmoType.Ripper), 1);
        _f.Gear.SetCurrentAmmo(_f.Ammo(current));

        var popup = Open(AmmoType.Starter);

        Assert.Equal("\u221E", popup.stockAmountText!.Text);
        Assert.Equal(selectable, popup.selectButton!.Interactable);
        Assert.Equal(selectable ? null : GunListCardTemplate.Gray, UIMaterial.Of(popup.selectButtonImage));
        Assert.Equal(!selectable, popup.selectedParent!.SceneObject.ActiveSelf);
        Assert.False(popup.dealsContainer!.ActiveSelf);
    }

    [Fact]
    public void A_type_out_of_stock_cannot_be_selected()
    {
        var popup = Open(AmmoType.Piercer);

        Assert.Equal("0", popup.stockAmountText!.Text);
        Assert.Equal("Rare", popup.subTitleText!.Text);
        Assert.False(popup.selectButton!.Interactable);
        Assert.Same(GunListCardTemplate.Gray, UIMaterial.Of(popup.selectButtonImage));

        // The handler is called directly, past the disabled button, to prove that it refuses an
        // empty type by itself.
        popup.OnClickOnSelectButton();
        Assert.Equal(AmmoType.Starter, _f.Gear.currentAmmoName);
    }

    [Fact]
    public void Selecting_makes_the_type_current_saves_greys_the_button_and_marks_it()
    {
        _f.Gear.GetCurrentAmmo();
        _f.Gear.AddAmmo(_f.Ammo(AmmoType.Tracer), 3);
        var popup = Open(AmmoType.Tracer);
        Assert.False(popup.selectedParent!.SceneObject.ActiveSelf);

        _f.Tap(popup.selectButton!);

        Assert.Equal(AmmoType.Tracer, _f.Gear.currentAmmoName);
        // The live record and the save are checked apart, since a selection that was not saved
        // would pass the line above.
        Assert.Equal(AmmoType.Tracer, _f.Saved()!.GearSaveData!.currentAmmoName);
        Assert.False(popup.selectButton!.Interactable);
        Assert.True(popup.selectedParent.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_type_with_more_deals_than_the_popup_holds_shows_as_many_as_it_can_and_says_so()
    {
        var ripper = _f.Ammo(AmmoType.Ripper);
        var extra = new ShopDeal { cost = new S_ItemAmount(ItemKey.CASH, 1), reward = new S_ItemAmount(ItemKey.RipperAmmo, 1) };
        // This changes the ammunition's own deal list, so the finally block must take the deal out
        // again even when an assertion fails, or it would outlive the test.
        ripper.ammoDeals.Add(extra);
        try
        {
            // Guards the premise: with no more deals than views, the checks below would prove
            // nothing about the overflow.
            Assert.True(ripper.ammoDeals.Count > BulletPopupTemplate.DealViews);
            var popup = Open(AmmoType.Ripper);

            Assert.All(popup.deals, d => Assert.True(d.SceneObject.ActiveSelf));
            // The deals that fit are the first ones in list order; the later ones are dropped,
            // with the logged message as the sign of it.
            Assert.Equal(ripper.ammoDeals.Take(BulletPopupTemplate.DealViews), popup.deals.Select(d => d.shopDeal));
            Assert.True(_f.Logged("BulletPopup can't support more than 3 deals"));
        }
        finally
        {
            ripper.ammoDeals.Remove(extra);
        }
    }

    [Fact]
    public void A_deal_bought_in_the_popup_is_paid_adds_its_stock_and_the_popup_shows_it()
    {
        var popup = Open(AmmoType.Ripper);
        var deal = popup.deals[0];
        // The cash equals the price exactly, so the purchase is affordable and must leave zero.
        _f.SetCash(deal.shopDeal!.Cost.RoundedAmount);

        _f.Tap(deal.buyButton!);
        var confirm = _f.Purchases.confirmPurchasePopUp!;
        // Time passes between the tap on the deal and the reading of the confirmation, which must
        // then carry the reward amount of the deal tapped.
        _f.StepSeconds(0.2f);
        Assert.Equal(ShopDealView.ConfirmTitle, confirm.titleText!.Text);
        Assert.Equal("x" + deal.shopDeal.Reward.RoundedAmount, confirm.shopDealView!.rewardAmountText!.Text);
        _f.Tap(confirm.confirmPurchaseButton!);
        _f.Step();

        var bought = deal.shopDeal.Reward.RoundedAmount;
        Assert.Equal(0, _f.Cash);
        // The type starts with no rounds, so the stock after the purchase equals the reward and
        // needs no earlier amount added.
        Assert.Equal(bought, _f.Gear.GetAmmo(AmmoType.Ripper)!.ammoAmount);
        Assert.Equal(bought.ToString(System.Globalization.CultureInfo.InvariantCulture), popup.stockAmountText!.Text);
        Assert.True(popup.selectButton!.Interactable);
        Assert.True(confirm.IsDestroyed);
    }

    [Fact]
    public void The_close_button_removes_the_popup()
    {
        var popup = Open(AmmoType.Ripper);

        _f.Tap(popup.closeButton!);
        _f.Step();

        Assert.True(popup.IsDestroyed);
    }
}
