/*
 * Tests that upgrading a gun takes the cards and cash and raises the level as one act inside the
 * press, with the presentation on screen following later. Most tests grant a gun, set the cash,
 * open a place through GunUpgradePlaces and tap its button, and several repeat this for the panel,
 * the card and the popup. They then compare the live record, the cash and the save, and step time
 * by GunUpgrade.PresentationSeconds where the label or the button is expected to change. Row(0)
 * holds the needs and prices of the first upgrade, Row(1) those of the second.
 */
using Scripts.Modules.Gameplay.Gear;
using Scripts.Modules.Gameplay.Gear.UI;
using Scripts.Modules.Gameplay.Gear.UI.Widgets;
using Scripts.Modules.ItemModule;
using Trailshot.Engine.Logging;
using Trailshot.Game.Tests.Gear.Support;
using static Scripts.Modules.MainMenu.MainMenuSceneManager;

namespace Trailshot.Game.Tests.Gear.Inventory;

public sealed class GunUpgradeTests(GearCatalogueFixture shipped) : IClassFixture<GearCatalogueFixture>, IDisposable
{
    private readonly GearScreensFixture _f = new(shipped);

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Cards and cash match the first row exactly, so after the press the level is 1 and both
    /// amounts are 0. A check that asked for more than the price would fail here.
    /// </summary>
    [Theory]
    [InlineData(GunUpgradePlace.Panel)]
    [InlineData(GunUpgradePlace.Card)]
    [InlineData(GunUpgradePlace.Popup)]
    public void Exactly_enough_cards_and_cash_pay_and_level_the_gun_in_the_press_itself(GunUpgradePlace place)
    {
        var row = _f.Row(0);
        var gun = _f.Own(GunType.Rem700, cards: row.cardsNeededToReachThisLevel);
        _f.SetCash(row.common_cost);
        var (button, shownLevel) = GunUpgradePlaces.Open(_f, place);
        Assert.True(button.IsShownAvailable());

        _f.Tap(button.Pressable());

        // Paid and levelled before any wait: nothing can come between the two.
        Assert.Equal((1, 0, 0), (gun.gunLevel, gun.gunCards, _f.Cash));
        var saved = _f.Saved()!;
        // The save is read before any time passes and must hold the new level together with the
        // reduced cash.
        Assert.Equal(1, saved.GearSaveData!.GetGun(GunType.Rem700)!.gunLevel);
        Assert.Equal(0f, saved.Items!.Single(i => i.Key == ItemKey.CASH).Amount);
        // The label lags on purpose of the presentation: the record is at gunLevel 1, which reads
        // as 2, but 1 stays on screen until the presentation ends.
        Assert.Equal("1", shownLevel());

        _f.StepSeconds(GunUpgrade.PresentationSeconds + 0.05f);

        Assert.Equal("2", shownLevel());
        Assert.Equal(GearNumberText.Grouped(_f.Row(1).common_cost), button.buttonText!.Text);
        Assert.True(_f.Logged("Upgrade_Gun"));
    }

    /// <summary>
    /// One card is missing while the cash is plentiful, so the cards alone make the button
    /// unavailable.
    /// </summary>
    [Theory]
    [InlineData(GunUpgradePlace.Panel)]
    [InlineData(GunUpgradePlace.Card)]
    [InlineData(GunUpgradePlace.Popup)]
    public void Too_few_cards_show_the_price_on_an_unavailable_button_whose_press_only_floats_the_hint(GunUpgradePlace place)
    {
        var row = _f.Row(0);
        var gun = _f.Own(GunType.Rem700, cards: row.cardsNeededToReachThisLevel - 1);
        _f.SetCash(10_000);
        var (button, _) = GunUpgradePlaces.Open(_f, place);

        Assert.False(button.IsShownAvailable());
        Assert.Equal(GearNumberText.Grouped(row.common_cost), button.buttonText!.Text);
        _f.Tap(button.Pressable());
        // The hint needs a couple of steps before its text has become visible.
        _f.Step(2);

        Assert.Equal(UpgradeButton.MoreGunCardsHint, button.lerpedText!.text!.Text);
        Assert.True(button.lerpedText.textCanvasGroup!.Alpha > 0f);
        Assert.Equal((0, row.cardsNeededToReachThisLevel - 1, 10_000), (gun.gunLevel, gun.gunCards, _f.Cash));
        // Missing cards must not lead to the offer that belongs to missing cash.
        Assert.Null(_f.Purchases.gemsToCashConversionPurchasePopupInstance);
    }

    [Theory]
    [InlineData(GunUpgradePlace.Panel)]
    [InlineData(GunUpgradePlace.Card)]
    [InlineData(GunUpgradePlace.Popup)]
    public void Enough_cards_but_too_little_cash_offer_the_missing_cash_and_change_nothing(GunUpgradePlace place)
    {
        var row = _f.Row(0);
        var gun = _f.Own(GunType.Rem700, cards: row.cardsNeededToReachThisLevel);
        // One below the price, the closest amount that must still be refused.
        _f.SetCash(row.common_cost - 1);
        var (button, _) = GunUpgradePlaces.Open(_f, place);

        // A gun's button ignores the cash: it is available, and the purchase service says what is missing.
        Assert.True(button.IsShownAvailable());
        _f.Tap(button.Pressable());

        var offer = _f.Purchases.gemsToCashConversionPurchasePopupInstance;
        Assert.True(offer != null);
        // Just one cash is missing, and the size of the offer is checked against the fixture's
        // GemsPerCash.
        Assert.Equal(GearScreensFixture.GemsPerCash, offer!.cashToGetOnConversion);
        Assert.Equal((0, row.cardsNeededToReachThisLevel, row.common_cost - 1), (gun.gunLevel, gun.gunCards, _f.Cash));
        // A level written to the save without payment would show here even if the live record were
        // right.
        Assert.Equal(0, _f.Saved()!.GearSaveData!.GetGun(GunType.Rem700)!.gunLevel);
    }

    [Theory]
    [InlineData(GunUpgradePlace.Panel)]
    [InlineData(GunUpgradePlace.Card)]
    [InlineData(GunUpgradePlace.Popup)]
    public void A_second_press_while_the_upgrade_is_shown_is_not_taken_and_the_button_comes_back_after(GunUpgradePlace place)
    {
        // The cards cover both the first and the second upgrade, so a press that is not taken can
        // only be turned down because the presentation is running.
        var gun = _f.Own(GunType.Rem700, cards: 100);
        _f.SetCash(10_000);
        var (button, _) = GunUpgradePlaces.Open(_f, place);
        var first = _f.Row(0).common_cost;
        var second = _f.Row(1).common_cost;

        _f.Tap(button.Pressable());
        _f.StepSeconds(0.1f);
        Assert.False(button.Pressable().IsInteractable);
        _f.Tap(button.Pressable());

        // After two taps there is one level and one payment, so the second tap was neither carried
        // out nor charged.
        Assert.Equal((1, 10_000 - first), (gun.gunLevel, _f.Cash));

        // With the 0.1 seconds already stepped, this goes past the end of the presentation; the
        // third tap then pays the second row's price and reaches level 2.
        _f.StepSeconds(GunUpgrade.PresentationSeconds);
        Assert.True(button.Pressable().IsInteractable);
        _f.Tap(button.Pressable());

        Assert.Equal((2, 10_000 - first - second), (gun.gunLevel, _f.Cash));
    }

    /// <summary>
    /// The two cases remove the panel in different ways, by a change of tab and by loading another
    /// scene, each 0.2 seconds into the presentation.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Leaving_while_the_upgrade_is_shown_keeps_both_the_payment_and_the_level(bool leaveTheScene)
    {
        var row = _f.Row(0);
        var gun = _f.Own(GunType.Rem700, cards: row.cardsNeededToReachThisLevel);
        _f.SetCash(500);
        var (button, _) = GunUpgradePlaces.Open(_f, GunUpgradePlace.Panel);

        _f.Tap(button.Pressable());
        _f.StepSeconds(0.2f);
        if (leaveTheScene)
        {
            // An empty scene is registered so that there is somewhere to go.
            _f.Runtime.Scenes.Registry.Register("Elsewhere", _ => { });
            _f.Runtime.Scenes.LoadScene("Elsewhere");
        }
        else
        {
            _f.Menu.TryChangeState(MainMenuState.AMMO);
        }

        // Runs beyond the moment the presentation would have ended, so that anything still working
        // on the removed panel would show up in the error log below.
        _f.StepSeconds(1f);

        Assert.Equal((1, 0, 500 - row.common_cost), (gun.gunLevel, gun.gunCards, _f.Cash));
        var saved = _f.Saved()!;
        Assert.Equal(1, saved.GearSaveData!.GetGun(GunType.Rem700)!.gunLevel);
        Assert.Equal(500 - row.common_cost, (int)saved.Items!.Single(i => i.Key == ItemKey.CASH).Amount);
        Assert.DoesNotContain(_f.Logs.Messages(LogLevel.Error), m => m.Contains("failed", StringComparison.Ordinal));
    }

    [Fact]
    public void A_price_that_no_longer_holds_is_not_charged_and_the_panel_shows_the_true_one()
    {
        var gun = _f.Own(GunType.Rem700, cards: 100);
        _f.SetCash(10_000);
        var (button, shownLevel) = GunUpgradePlaces.Open(_f, GunUpgradePlace.Panel);

        // Upgraded from elsewhere while the panel, which does not follow the record, still shows the first level.
        _f.Gear.UpgradeGun(_f.Gun(GunType.Rem700));
        _f.Tap(button.Pressable());

        // The level 1 comes from the direct UpgradeGun call, which takes no cash. The press adds
        // no second level and no charge, although there are cards and cash for it, and makes the
        // panel catch up.
        Assert.Equal((1, 10_000), (gun.gunLevel, _f.Cash));
        Assert.Equal("2", shownLevel());
        Assert.Equal(GearNumberText.Grouped(_f.Row(1).common_cost), button.buttonText!.Text);
    }

    [Fact]
    public void A_rare_gun_pays_the_rare_price()
    {
        var row = _f.Row(0);
        var gun = _f.Own(GunType.MRAD, cards: row.cardsNeededToReachThisLevel);
        // The panel opens on the current gun, so the rare gun has to be made current first.
        _f.Gear.SetCurrentGun(_f.Gun(GunType.MRAD));
        _f.SetCash(1000);
        var (button, _) = GunUpgradePlaces.Open(_f, GunUpgradePlace.Panel);

        _f.Tap(button.Pressable());

        // The row holds a price for each rarity, so charging common_cost by mistake would leave a
        // different amount.
        Assert.Equal((1, 1000 - row.rare_cost), (gun.gunLevel, _f.Cash));
    }
}
