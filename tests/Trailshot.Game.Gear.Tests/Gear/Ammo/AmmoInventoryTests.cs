/*
 * Drives the menu's real ammunition tab and inventory panel and reads back their stock text,
 * selected marks and shop buttons. xUnit builds a new instance of the class for each test, so the
 * screens in _f start fresh and are torn down by Dispose, while the catalogue fixture is shared by
 * the class. Most tests prepare the gear record through _f.Gear, open the tab with OpenAmmoTab and
 * pick a card by its type. The order matters, because a screen reads the record when it is built.
 */
using KorvoPackage.HelperScripts;
using Scripts.Modules.Gameplay.Gear;
using Scripts.Modules.Gameplay.Gear.UI.Ammo;
using Scripts.Modules.Gameplay.Gear.UI.Templates;
using Trailshot.Game.Tests.Gear.Support;
using static Scripts.Modules.MainMenu.MainMenuSceneManager;

namespace Trailshot.Game.Tests.Gear.Ammo;

public sealed class AmmoInventoryTests(GearCatalogueFixture shipped) : IClassFixture<GearCatalogueFixture>, IDisposable
{
    private readonly GearScreensFixture _f = new(shipped);

    public void Dispose() => _f.Dispose();

    private AmmoList OpenAmmoTab()
    {
        _f.Menu.TryChangeState(MainMenuState.AMMO);
        return _f.Menu.GearInventoryManager!.ammoListInstance!;
    }

    /// <summary>
    /// Single throws when no card or more than one card has the type, so each lookup also checks
    /// that the type is listed once.
    /// </summary>
    private static AmmoListCard Card(AmmoList list, AmmoType type) => list.currentListCards.Single(c => c.ammoData!.ammoType == type);

    [Fact]
    public void A_new_player_sees_every_type_with_the_first_marked_Starter_unlimited_and_the_rest_empty()
    {
        var list = OpenAmmoTab();

        Assert.Equal(_f.Catalogue.allAmmoData.allAmmoData.Select(a => a.ammoType), list.currentListCards.Select(c => c.ammoData!.ammoType));
        // The five flags tie the test to a catalogue of five types with Starter first; a type
        // added to the catalogue needs a flag here.
        Assert.Equal([true, false, false, false, false], list.currentListCards.Select(c => c.selectedParent!.ActiveSelf));
        Assert.Equal("Stock    \u221E", Card(list, AmmoType.Starter).stockText!.Text);
        Assert.All(list.currentListCards.Skip(1), c => Assert.Equal("Stock    x0", c.stockText!.Text));
        Assert.False(list.backButton!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_inventory_panel_writes_the_current_stock_as_the_ammunition_tab_does()
    {
        _f.Gear.GetCurrentAmmo();
        _f.Menu.TryChangeState(MainMenuState.INVENTORY);
        var panel = _f.Menu.GearInventoryManager!.GearInventoryViewInstance!.ammoInventoryView!;

        // The record holds 100 Starter rounds, but they are never spent.
        Assert.Equal(100, _f.Gear.GetAmmo(AmmoType.Starter)!.ammoAmount);
        Assert.Equal("Stock    \u221E", panel.ammoAmountText!.Text);
        Assert.Equal(_f.Ammo(AmmoType.Starter).ammoName, panel.nameText!.Text);

        _f.Gear.AddAmmo(_f.Ammo(AmmoType.Ripper), 5);
        _f.Gear.SetCurrentAmmo(_f.Ammo(AmmoType.Ripper));
        // The panel was filled before the stock and the current type changed, so it has to read
        // the gear again before its text is compared with the card's.
        panel.Initialize();
        var shown = panel.ammoAmountText.Text;
        Assert.Equal("Stock    x5", shown);
        Assert.Equal(shown, Card(OpenAmmoTab(), AmmoType.Ripper).stockText!.Text);
    }

    [Fact]
    public void A_type_without_a_stock_record_reads_no_stock()
    {
        _f.Gear.GetCurrentAmmo();
        // Removing the record leaves the type in the catalogue, so its card is still built but
        // finds no saved data and has to fall back to zero.
        _f.Gear.savedAmmoData.RemoveAll(a => a.ammoType == AmmoType.Ripper);

        var card = Card(OpenAmmoTab(), AmmoType.Ripper);

        Assert.Null(card.ammoSaveData);
        Assert.Equal("Stock    x0", card.stockText!.Text);
    }

    [Fact]
    public void Selecting_a_type_in_its_popup_moves_the_mark_on_the_cards_at_once()
    {
        _f.Gear.GetCurrentAmmo();
        _f.Gear.AddAmmo(_f.Ammo(AmmoType.Ripper), 5);
        var list = OpenAmmoTab();

        _f.Tap(Card(list, AmmoType.Ripper).cardButton!);
        var popup = _f.Menu.GearInventoryManager!.bulletPopupInstance!;
        _f.Tap(popup.selectButton!);

        // The list was opened before the selection and is not reopened, so the marks below must
        // have moved on the live cards.
        Assert.Equal(AmmoType.Ripper, _f.Gear.currentAmmoName);
        Assert.True(Card(list, AmmoType.Ripper).selectedParent!.ActiveSelf);
        Assert.False(Card(list, AmmoType.Starter).selectedParent!.ActiveSelf);
    }

    [Fact]
    public void While_its_offer_runs_only_the_Inferno_card_leads_to_the_shop()
    {
        _f.Record.StartOfferTime(AmmoListCardTemplate.InfernoOffer, ThisProjectHelperFunctionsUtility.UtcNow.AddHours(1));
        var list = OpenAmmoTab();

        Assert.Equal([AmmoType.Inferno], list.currentListCards.Where(c => c.goToDealButton!.SceneObject.ActiveSelf).Select(c => c.ammoData!.ammoType));

        _f.Tap(Card(list, AmmoType.Inferno).goToDealButton!);

        Assert.Equal(MainMenuState.SHOP, _f.Menu.CurrentState);
        // The list left behind is checked after a step, when its destruction has been carried out.
        _f.Step();
        Assert.True(list.IsDestroyed);
    }

    [Fact]
    public void The_panel_opens_the_full_list_in_place_of_the_tab_and_its_back_button_brings_the_tab_back()
    {
        _f.Menu.TryChangeState(MainMenuState.INVENTORY);
        var tab = _f.Menu.GearInventoryManager!.GearInventoryViewInstance!;

        _f.Tap(tab.ammoInventoryView!.ammoListButton!);
        var list = tab.ammoInventoryView.spawnedAmmoList!;
        // The tab is hidden, not destroyed, so the back button can activate the same object again.
        Assert.False(tab.SceneObject.ActiveSelf);
        Assert.True(list.backButton!.SceneObject.ActiveSelf);

        _f.Tap(list.backButton);
        _f.Step();

        Assert.True(tab.SceneObject.ActiveSelf);
        Assert.True(list.IsDestroyed);
    }
}
