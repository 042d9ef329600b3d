/*
 * Checks the popup opened from the gun list: a single view when the inspected gun is the current
 * one, and a side-by-side comparison otherwise. In the comparison view the currentGun_ members
 * belong to the inspected gun and the selectedGun_ members to the gun in use, which is easy to
 * read the wrong way round. Tests grant guns with _f.Own, then call Open, which switches to the
 * inventory tab, spawns the popup from its list and steps once. Presses go through the view's
 * buttons, and outcomes are read from the gear record, the save and the cash.
 */
using Scripts.Modules.Gameplay.Gear;
using Scripts.Modules.Gameplay.Gear.UI;
using Scripts.Modules.Gameplay.Gear.UI.GunPopup;
using Scripts.Modules.Gameplay.Gear.UI.Inventory;
using Scripts.Modules.Gameplay.Gear.UI.Templates;
using Scripts.Modules.Gameplay.Gear.UI.Widgets;
using Trailshot.Game.Tests.Gear.Support;
using static Scripts.Modules.MainMenu.MainMenuSceneManager;

namespace Trailshot.Game.Tests.Gear.GunPopup;

public sealed class GunPopupTests(GearCatalogueFixture shipped) : IClassFixture<GearCatalogueFixture>, IDisposable
{
    private readonly GearScreensFixture _f = new(shipped);

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Looked up on each use, so it follows whichever view the manager holds; it needs the
    /// inventory tab to have been opened first.
    /// </summary>
    private GearInventoryView Tab => _f.Menu.GearInventoryManager!.GearInventoryViewInstance!;

    private GunPopUp Open(GunType inspected)
    {
        _f.Menu.TryChangeState(MainMenuState.INVENTORY);
        Tab.GunList!.SpawnGunPopUp(_f.Gun(inspected));
        _f.Step();
        return Tab.GunList.spawnedGunPopUp!;
    }

    [Fact]
    public void The_current_gun_is_shown_alone_with_its_upgrade_and_no_select_button()
    {
        _f.Own(GunType.Rem700);
        var popup = Open(GunType.Rem700);

        Assert.False(popup.compareGunView!.SceneObject.ActiveSelf);
        Assert.True(popup.selectedGunView!.SceneObject.ActiveSelf);
        Assert.Equal(_f.Gun(GunType.Rem700).gunName, popup.selectedGunView.selectedGunCard!.nameText!.Text);
        // The select button is searched for among the children, so the check is that this view has
        // none, not just that one is hidden.
        Assert.Empty(popup.selectedGunView.GetComponentsInChildren<GearSelectButton>());
    }

    [Fact]
    public void Equal_stats_mark_neither_side_and_upgrading_the_weaker_gun_past_the_other_marks_the_other()
    {
        // Rem 700 at its second level and Win 70 at its first both deal 56.
        _f.Own(GunType.Rem700, level: 1);
        // A hundred cards and the cash below are there so that the later upgrade of Win 70 can be
        // paid.
        _f.Own(GunType.Win70, cards: 100);
        _f.SetCash(1000);
        // Confirms the premise from the catalogue. Level data is counted from zero, so index 1 is
        // the second level.
        Assert.Equal(_f.Gun(GunType.Rem700).GetGunLevelData(1).damage, _f.Gun(GunType.Win70).GetGunLevelData(0).damage);
        var view = Open(GunType.Win70).compareGunView!;

        // On a tie both bars are green; red appears only on a side that is behind.
        Assert.Same(StatBarTemplate.Green, view.currentGun_Damage!.barImage!.Sprite);
        Assert.Same(StatBarTemplate.Green, view.selectedGun_Damage!.barImage!.Sprite);

        _f.Tap(view.currentGun_UpgradeButton!.upgradeButton!);
        // The bars are read after the upgrade's presentation has run out, with a small margin,
        // because the view shows the new level at its end.
        _f.StepSeconds(GunUpgrade.PresentationSeconds + 0.05f);

        Assert.Same(StatBarTemplate.Green, view.currentGun_Damage.barImage.Sprite);
        Assert.Same(StatBarTemplate.Red, view.selectedGun_Damage.barImage.Sprite);
    }

    [Fact]
    public void Selecting_the_inspected_gun_makes_it_current_saves_swaps_the_buttons_and_puts_its_card_on_top()
    {
        _f.Own(GunType.Rem700);
        _f.Own(GunType.Win70);
        var view = Open(GunType.Win70).compareGunView!;
        // Win 70 is inspected while Rem 700 is in use, so the currentGun_ button offers the
        // selection and the selectedGun_ button reports it as done.
        Assert.Equal(GearSelectButton.SelectText, view.currentGun_SelectButton!.buttonText!.Text);
        Assert.Equal(GearSelectButton.SelectedText, view.selectedGun_SelectButton!.buttonText!.Text);

        _f.Tap(view.currentGun_SelectButton.button!);

        Assert.Equal(GunType.Win70, _f.Gear.currentGunName);
        Assert.Equal(GunType.Win70, _f.Saved()!.GearSaveData!.currentGunName);
        Assert.Equal(GearSelectButton.SelectedText, view.currentGun_SelectButton.buttonText.Text);
        Assert.False(view.currentGun_SelectButton.button!.Enabled);
        Assert.Equal(GearSelectButton.SelectText, view.selectedGun_SelectButton.buttonText.Text);
        Assert.Equal(GunType.Win70, Tab.GunList!.currentListCards[0].gunData!.gunType);
        // The list of cards and the order of the scene children are separate, so both must put the
        // newly selected gun first.
        Assert.Equal(GunType.Win70, Tab.GunList.gunListCardParent!.GetChild(0).SceneObject.GetComponent<GunListCard>()!.gunData!.gunType);

        // And back again: the other gun's button selects it.
        _f.Tap(view.selectedGun_SelectButton.button!);
        Assert.Equal(GunType.Rem700, _f.Gear.currentGunName);
    }

    /// <summary>
    /// With true, the inspected MRAD goes from level 0 to 1 at the rare price and Rem 700 stays at
    /// 0; with false, Rem 700 rises at the common price and MRAD stays. Both guns hold exactly the
    /// cards they need, so either press could succeed.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Each_side_upgrades_its_own_gun_at_its_own_rarity_price(bool inspectedSide)
    {
        var row = _f.Row(0);
        var current = _f.Own(GunType.Rem700, cards: row.cardsNeededToReachThisLevel);
        var inspected = _f.Own(GunType.MRAD, cards: row.cardsNeededToReachThisLevel);
        _f.SetCash(1000);
        var view = Open(GunType.MRAD).compareGunView!;

        _f.Tap((inspectedSide ? view.currentGun_UpgradeButton : view.selectedGun_UpgradeButton)!.upgradeButton!);

        Assert.Equal(inspectedSide ? (0, 1) : (1, 0), (current.gunLevel, inspected.gunLevel));
        Assert.Equal(1000 - (inspectedSide ? row.rare_cost : row.common_cost), _f.Cash);
        // No time has passed since the press, and neither side takes another one, including the
        // side that was not upgraded.
        Assert.False(view.currentGun_UpgradeButton!.upgradeButton!.IsInteractable);
        Assert.False(view.selectedGun_UpgradeButton!.upgradeButton!.IsInteractable);
    }

    [Fact]
    public void A_gun_not_owned_is_compared_at_its_first_level_and_cannot_be_selected_or_upgraded()
    {
        _f.Own(GunType.Rem700);
        var gun = _f.Gun(GunType.AWM_RoyalBlue);
        var view = Open(GunType.AWM_RoyalBlue).compareGunView!;

        // With no saved level to read, the comparison uses index 0 of the level data for both
        // damage and power.
        Assert.Equal(GearNumberText.Default(gun.GetGunLevelData(0).damage), view.currentGun_Damage!.statAmountText!.Text);
        Assert.Equal(GearNumberText.Default(gun.GetGunLevelData(0).Power()), view.currentGunCard!.powerText!.Text);
        Assert.False(view.currentGun_SelectButton!.SceneObject.ActiveSelf);
        Assert.False(view.currentGun_UpgradeButton!.SceneObject.ActiveSelf);
        Assert.True(view.currentGunLockedText!.SceneObject.ActiveSelf);
        Assert.Equal("Found in tour 6", view.currentGunLockedText.Text);

        // The button is hidden, so the method is called directly to show that the view itself
        // turns down a gun the player does not own and logs it.
        view.SelectCurrentGun();

        Assert.Equal(GunType.Rem700, _f.Gear.currentGunName);
        Assert.True(_f.Logged("cannot be made the current gun"));
    }

    [Fact]
    public void The_exit_button_closes_the_popup()
    {
        _f.Own(GunType.Rem700);
        var popup = Open(GunType.Rem700);

        _f.Tap(popup.selectedGunView!.exitButton!);
        _f.Step();

        Assert.True(popup.IsDestroyed);
    }
}
