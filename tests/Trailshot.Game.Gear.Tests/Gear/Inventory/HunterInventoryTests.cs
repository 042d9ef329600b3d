/*
 * Drives the hunter inventory screen through the main menu as a player would. Tests that need
 * cards or cash put them on the player's record first, then call Open, so the view is built from
 * the finished state. They then press the upgrade button where it is drawn and compare the
 * widgets, the record and the saved file with rows of the shipped upgrade table.
 */
using Scripts.Modules.Gameplay.Gear.UI.Inventory;
using Scripts.Modules.Gameplay.Gear.UI.Widgets;
using Trailshot.Game.Tests.Gear.Support;
using static Scripts.Modules.MainMenu.MainMenuSceneManager;

namespace Trailshot.Game.Tests.Gear.Inventory;

public sealed class HunterInventoryTests(GearCatalogueFixture shipped) : IClassFixture<GearCatalogueFixture>, IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each one starts from its own
    /// player, folder and menu; only the catalogue is shared.
    /// </summary>
    private readonly GearScreensFixture _f = new(shipped);

    public void Dispose() => _f.Dispose();

    private HunterInventoryView Open()
    {
        _f.Menu.TryChangeState(MainMenuState.INVENTORY);
        return _f.Menu.GearInventoryManager!.GearInventoryViewInstance!.hunterInventoryView!;
    }

    [Theory]
    [InlineData(false, true, UpgradeButton.MoreHunterCardsHint)]
    [InlineData(false, false, UpgradeButton.MoreHunterCardsHint)]
    [InlineData(true, false, UpgradeButton.MoreCashHint)]
    public void Short_of_cards_or_cash_the_button_is_unavailable_and_names_what_is_missing(bool cardsEnough, bool cashEnough, string hint)
    {
        var row = _f.Row(0);
        // The result is dropped: the call is made for its effect on the record before the cards
        // are added.
        _f.Gear.GetCurrentHunter();
        // Exactly one card or one unit of cash is missing, which tests the boundary itself. With
        // both short, the cards hint wins.
        _f.Gear.AddHunter(_f.Hunter, row.cardsNeededToReachThisLevel - (cardsEnough ? 0 : 1));
        _f.SetCash(row.hunter_cost - (cashEnough ? 0 : 1));
        var view = Open();

        Assert.False(view.upgradeButton!.glowAnimation!.ActiveSelf);
        _f.Tap(view.upgradeButton.upgradeButton!);

        Assert.Equal(hint, view.upgradeButton.lerpedText!.text!.Text);
        Assert.Equal(0, _f.Gear.GetCurrentHunter()!.level);
    }

    [Fact]
    public void A_new_player_sees_the_initial_hunter_at_level_one_with_no_cards()
    {
        var view = Open();

        Assert.Equal(_f.Hunter.hunterName, view.nameText!.Text);
        Assert.Equal("1", view.expBar!.LevelText!.Text);
        Assert.Equal("0/" + _f.Row(0).cardsNeededToReachThisLevel, view.expBar.barText!.Text);
        Assert.Same(_f.Hunter.kneeUpHunterSprite, view.hunterImage!.Sprite);
    }

    [Fact]
    public void A_paid_upgrade_takes_the_price_levels_spends_the_cards_saves_and_prices_the_next_row()
    {
        var row = _f.Row(0);
        _f.Gear.GetCurrentHunter();
        // One card and five cash too many: the leftovers of 1 and 5 show that the exact price was
        // taken, not the whole balance.
        _f.Gear.AddHunter(_f.Hunter, row.cardsNeededToReachThisLevel + 1);
        _f.SetCash(row.hunter_cost + 5);
        var view = Open();
        Assert.True(view.upgradeButton!.glowAnimation!.ActiveSelf);

        _f.Tap(view.upgradeButton.upgradeButton!);

        var hunter = _f.Gear.GetCurrentHunter()!;
        // Levels are stored from zero and shown from one, so a stored level 1 reads "2" on the
        // bar.
        Assert.Equal((1, 1, 5), (hunter.level, hunter.exp, _f.Cash));
        Assert.Equal(1, _f.Saved()!.GearSaveData!.GetHunter(hunter.hunterName)!.level);
        Assert.Equal("2", view.expBar!.LevelText!.Text);
        // The next price comes from Row(1); the single card left does not cover it, so the glow
        // goes out.
        Assert.Equal(GearNumberText.Grouped(_f.Row(1).hunter_cost), view.upgradeButton.buttonText!.Text);
        Assert.False(view.upgradeButton.glowAnimation.ActiveSelf);
        Assert.Equal(GearNumberText.Default(_f.Hunter.GetHunterLevelData(1).slowMotion), view.slowMotionStatBar!.statAmountText!.Text);
    }
}
