/*
 * Covers the gun list in the inventory tab and its full-screen form: card order, rarity and owned
 * tabs, new-gun badges, card contents after an upgrade, and closing. Guns are granted through
 * _f.Own before OpenTab, because the list is built from the record when the tab opens. A new
 * player already has Rem 700, which is why it turns up as owned in tests that never grant it.
 * Opening a rarity tab also changes the record, since it clears that rarity's guns from newGuns.
 */
using Scripts.Modules.Gameplay.Gear;
using Scripts.Modules.Gameplay.Gear.UI.Inventory;
using Scripts.Modules.Gameplay.Gear.UI.Widgets;
using Trailshot.Game.Tests.Gear.Support;
using static Scripts.Modules.MainMenu.MainMenuSceneManager;

namespace Trailshot.Game.Tests.Gear.Inventory;

public sealed class GunListTests(GearCatalogueFixture shipped) : IClassFixture<GearCatalogueFixture>, IDisposable
{
    private readonly GearScreensFixture _f = new(shipped);

    public void Dispose() => _f.Dispose();

    private GearInventoryView OpenTab()
    {
        _f.Menu.TryChangeState(MainMenuState.INVENTORY);
        return _f.Menu.GearInventoryManager!.GearInventoryViewInstance!;
    }

    /// <summary>
    /// Reads the order of the card objects under their parent, which is the order on screen, and
    /// not the list's own currentListCards.
    /// </summary>
    private static List<GunType> Shown(GunList list) =>
        [.. list.gunListCardParent!.Children.Select(c => c.SceneObject.GetComponent<GunListCard>()!.gunData!.gunType)];

    [Fact]
    public void A_rarity_tab_lists_owned_guns_first_each_group_in_catalogue_order_with_the_current_gun_on_top()
    {
        _f.Own(GunType.Win70_Pixel);
        _f.Own(GunType.Rem700_Tiger);
        _f.Gear.SetCurrentGun(_f.Gun(GunType.Win70_Pixel));

        var list = OpenTab().GunList!;

        // Win70_Pixel leads as the current gun. The other owned guns, Rem700 and Rem700_Tiger,
        // follow in catalogue order, and then the six that are not owned, also in catalogue order.
        Assert.Equal(
            [GunType.Win70_Pixel, GunType.Rem700, GunType.Rem700_Tiger, GunType.Rem700_Phantom, GunType.Win70, GunType.Win70_Regal, GunType.SVD, GunType.SVD_Desert, GunType.SVD_Imperial],
            Shown(list));
        // The list's own collection must agree with the scene, because other code finds the top
        // card by index.
        Assert.Equal(Shown(list), list.currentListCards.Select(c => c.gunData!.gunType));
    }

    [Fact]
    public void The_owned_tab_lists_the_owned_guns_in_the_order_they_were_obtained()
    {
        _f.Own(GunType.AWM);
        _f.Own(GunType.Win70);
        _f.Own(GunType.MRAD);
        var list = OpenTab().GunList!;

        _f.Tap(list.ownedButton!);

        // Rem700 comes first because the player had it before the three grants; AWM stands before
        // Win70, so rarity plays no part in this tab.
        Assert.Equal([GunType.Rem700, GunType.AWM, GunType.Win70, GunType.MRAD], Shown(list));
        Assert.Same(list.selectedButtonSprite, list.ownedButtonImage!.Sprite);
        Assert.Same(list.normalButtonSprite, list.commonButtonImage!.Sprite);
    }

    [Fact]
    public void Opening_the_rare_tab_clears_the_new_rare_guns_and_saves_while_the_epic_badge_stays()
    {
        // MRAD and AXMC are rare and AWM is epic, so opening the rare tab must take out the first
        // two and leave AWM alone in newGuns.
        _f.Own(GunType.MRAD);
        _f.Own(GunType.AXMC);
        _f.Own(GunType.AWM);
        var list = OpenTab().GunList!;
        Assert.True(list.rareNotification!.ActiveSelf);

        _f.Tap(list.rareButton!);

        Assert.False(list.rareNotification.ActiveSelf);
        Assert.True(list.epicNotification!.ActiveSelf);
        Assert.Equal([GunType.AWM], _f.Gear.newGuns);
        Assert.Equal([GunType.AWM], _f.Saved()!.GearSaveData!.newGuns);
    }

    [Fact]
    public void A_gun_not_owned_shows_its_first_level_where_it_is_found_and_no_upgrade()
    {
        var gun = _f.Gun(GunType.Win70_Regal);
        var list = OpenTab().GunList!;
        var card = list.currentListCards.Single(c => c.gunData == gun);

        // No saved data marks the card as locked; its numbers then come from the first level and
        // its card count starts at zero.
        Assert.Null(card.gunSaveData);
        Assert.True(card.lockedParent!.ActiveSelf);
        Assert.Equal("Found in tour 3", card.lockedText!.Text);
        Assert.False(card.upgradeButton!.SceneObject.ActiveSelf);
        Assert.True(card.infoButton!.SceneObject.ActiveSelf);
        Assert.Equal(GearNumberText.Default(gun.GetGunLevelData(0).Power()), card.powerText!.Text);
        Assert.Equal(GearNumberText.Default(gun.GetGunLevelData(0).damage), card.damageStatBar!.statAmountText!.Text);
        Assert.Equal("0/" + _f.Row(0).cardsNeededToReachThisLevel, card.expBar!.barText!.Text);
    }

    [Fact]
    public void After_an_upgrade_a_card_shows_the_new_level_the_cards_left_and_the_next_gain()
    {
        var row = _f.Row(0);
        // One card more than the first upgrade needs, so exactly one is left over to show against
        // the next level's requirement.
        _f.Own(GunType.Rem700, cards: row.cardsNeededToReachThisLevel + 1);
        _f.SetCash(1000);
        var tab = OpenTab();
        tab.gunInventoryView!.SpawnGunList();
        var card = tab.gunInventoryView.spawnedGunList!.currentListCards[0];

        _f.Tap(card.upgradeButton!.upgradeButton!);
        _f.StepSeconds(0.6f);

        var gun = _f.Gun(GunType.Rem700);
        // The shown level is one above the stored one: the gun goes from gunLevel 0 to 1 and the
        // card reads 2.
        Assert.Equal("2", card.expBar!.LevelText!.Text);
        Assert.Equal("1/" + _f.Row(1).cardsNeededToReachThisLevel, card.expBar.barText!.Text);
        Assert.Equal(GearNumberText.Default(gun.GetGunLevelData(1).damage), card.damageStatBar!.statAmountText!.Text);
        // The one card left is too few for the next level, so the card shows no gain and its
        // button is grey.
        Assert.False(card.damageStatBar.upgradeStatAmountText!.SceneObject.ActiveSelf);
        Assert.Same(GunListCardTemplateGray(), UIMaterial.Of(card.upgradeButtonImage));
    }

    [Fact]
    public void A_new_gun_lights_the_tab_dot_until_its_rarity_tab_has_been_opened()
    {
        // Called for its effect on a new record: the first gun counts as new, which is what lights
        // the dot below.
        _f.Gear.GetCurrentGun();
        var dotHolder = new Trailshot.Engine.Core.SceneObject("TabButton");
        // The holder stays inactive until notificationDot is set, so the component already has its
        // dot when it is activated.
        dotHolder.SetActive(false);
        var dot = new Trailshot.Engine.Core.SceneObject("Dot", dotHolder.Transform);
        dotHolder.AddComponent<InventoryBottomTabNotification>().notificationDot = dot;
        dotHolder.SetActive(true);
        Assert.True(dot.ActiveSelf);

        // The tab opens on the common guns, which are all the new player has.
        OpenTab();
        Assert.False(dot.ActiveSelf);

        _f.Gear.AddGun(_f.Gun(GunType.AWM), 0);
        // Nothing is reopened or refreshed here, so the dot has to react to the added gun by
        // itself.
        Assert.True(dot.ActiveSelf);
    }

    [Fact]
    public void The_full_screen_list_goes_away_on_a_tab_change_and_its_back_button_brings_the_tab_back()
    {
        var tab = OpenTab();
        tab.gunInventoryView!.SpawnGunList();
        var list = tab.gunInventoryView.spawnedGunList!;
        Assert.False(tab.SceneObject.ActiveSelf);

        _f.Tap(list.backButton!);
        Assert.True(tab.SceneObject.ActiveSelf);
        // No step has run since the tap, so a list still waiting for its destruction is accepted
        // too.
        Assert.True(list.IsPendingDestroy || list.IsDestroyed);

        // A second list is opened after the first was closed, this time to be removed by the
        // change of tab instead of the back button.
        tab.gunInventoryView.SpawnGunList();
        var again = tab.gunInventoryView.spawnedGunList!;
        _f.Menu.TryChangeState(MainMenuState.AMMO);
        _f.Step();
        Assert.True(again.IsDestroyed);
    }

    private static UIMaterial GunListCardTemplateGray() => Scripts.Modules.Gameplay.Gear.UI.Templates.GunListCardTemplate.Gray;
}
