/*
 * Drives the main menu's bottom tabs through simulated button clicks and checks which screen,
 * header and button look result. Each test opens its own MainMenuVisit, clicks buttons by name,
 * steps the host's frames and reads the outcome from the menu and the runtime's live objects.
 * Stepping matters because the button widths animate over 0.2 s, so a test either waits that out
 * or measures at a chosen frame. The Observer at the end ties the global tab-change channel to a
 * callback.
 */
using Scripts.General;
using Scripts.Modules.Gameplay.Gear.UI.Ammo;
using Scripts.Modules.Gameplay.Gear.UI.Inventory;
using Scripts.Modules.Leaderboards.View;
using Scripts.Modules.MainMenu;
using Scripts.Modules.MainMenu.Listeners;
using Scripts.Modules.MainMenu.UI;
using Scripts.Modules.Shop;

namespace Trailshot.Game.Tests.MainMenu;

using Scripts.Utils.ObserverModule;

using static MainMenuSceneManager;

public sealed class BottomTabsTests
{
    /// <summary>
    /// The screen strings are keys compared letter for letter in the test, so their case matters:
    /// "shop" in place of "SHOP" would make the test expect no shop screen.
    /// </summary>
    public static TheoryData<string[], MainMenuState, bool, string> Changes => new()
    {
        // Buttons pressed in order, the tab then shown, whether the header shows, the screen shown.
        { ["Shop"], MainMenuState.SHOP, false, "SHOP" },
        { ["Leaderboard"], MainMenuState.LEADERBOARD, false, "LEADERBOARD" },
        { ["Inventory"], MainMenuState.INVENTORY, true, "inventory" },
        { ["Inventory", "Ammo"], MainMenuState.AMMO, true, "ammo" },
        { ["Shop", "Home"], MainMenuState.HOME, true, "home" },
        { ["Shop", "Leaderboard", "Ammo"], MainMenuState.AMMO, true, "ammo" },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Each_tab_shows_its_screen_alone_with_the_header_where_it_belongs(string[] presses, MainMenuState shown, bool header, string screen)
    {
        using var visit = new MainMenuVisit();
        foreach (var press in presses)
        {
            visit.Game.Host.Click(press + "Button");
            visit.Game.Host.Step();
        }

        var menu = visit.Menu;
        var runtime = visit.Game.Host.Runtime;
        Assert.Equal(shown, menu.CurrentState);
        Assert.Equal(header, menu.topDisplayContainer!.ActiveSelf);
        Assert.Equal(screen == "home", menu.homeParent!.ActiveSelf);
        // Counting live objects checks that the chosen screen exists exactly once and that the
        // others are gone. After Shop, Leaderboard, Ammo the four counts must be 0, 0, 0, 1.
        Assert.Equal(screen == "SHOP" ? 1 : 0, runtime.FindObjectsOfType<ShopScreen>().Count());
        Assert.Equal(screen == "LEADERBOARD" ? 1 : 0, runtime.FindObjectsOfType<LeaderboardsUI>().Count());
        Assert.Equal(screen == "inventory" ? 1 : 0, runtime.FindObjectsOfType<GearInventoryView>().Count());
        Assert.Equal(screen == "ammo" ? 1 : 0, runtime.FindObjectsOfType<AmmoList>().Count());

        // Outlasts the width animation, because the widths below are compared exactly.
        visit.Game.Host.StepSeconds(0.3f);
        var tabs = menu.bottomTabsController!;
        foreach (var button in new[] { tabs.homeButton!, tabs.inventoryButton!, tabs.ammoButton!, tabs.shopButton!, tabs.leaderboardButton! })
        {
            var selected = ReferenceEquals(button, tabs.previousSelectedButton);
            Assert.Equal(selected ? BottomTabsTemplate.SelectedWidth : BottomTabsTemplate.NotSelectedWidth, button.rectTransform!.SizeDelta.X);
            Assert.Same(selected ? button.selectedSprite : button.notSelectedSprite, button.buttonImage!.Sprite);
        }
    }

    [Fact]
    public void The_channel_hears_the_old_tab_and_the_shown_tab_is_refused()
    {
        using var visit = new MainMenuVisit();
        var seen = new List<MainMenuState>();
        var channel = GameManager.Instance!.GlobalListeners!.OnChangedMainMenuTabListener;
        // The callback reads CurrentState at the moment of the notice, so it records the old tab
        // only if the channel is told before the state moves on.
        channel.Subscribe(new Observer(() => seen.Add(visit.Menu.CurrentState)));

        visit.Game.Host.Click("HomeButton");
        visit.Game.Host.Click("ShopButton");
        visit.Game.Host.Click("ShopButton");
        visit.Game.Host.Click("HomeButton");

        // Four clicks give two notices: Home while home is shown and the second Shop are refused.
        Assert.Equal([MainMenuState.HOME, MainMenuState.SHOP], seen);
        Assert.False(visit.Menu.TryChangeState(MainMenuState.HOME));
    }

    [Fact]
    public void A_change_during_a_width_animation_starts_from_the_preset_width()
    {
        using var visit = new MainMenuVisit();
        var shop = visit.Menu.bottomTabsController!.shopButton!;

        visit.Game.Host.Click("ShopButton");
        visit.Game.Host.Step(3);
        // Three frames are 0.05 s of the animation, and the margin of 1 at both ends proves the
        // width is still on its way.
        Assert.InRange(shop.rectTransform!.SizeDelta.X, BottomTabsTemplate.NotSelectedWidth + 1f, BottomTabsTemplate.SelectedWidth - 1f);

        // Back home in the middle of the animation: one frame of 1/60 s into the 0.2 s from the selected width.
        visit.Game.Host.Click("HomeButton");
        // One frame is 1/12 of the animation, so the width must have covered 1/12 of the way back.
        // Starting from the half-grown width instead would give a smaller figure.
        var expected = BottomTabsTemplate.SelectedWidth + ((BottomTabsTemplate.NotSelectedWidth - BottomTabsTemplate.SelectedWidth) * (1f / 60f / BottomTabButton.AnimationSeconds));
        Assert.Equal(expected, shop.rectTransform.SizeDelta.X, 2);
    }

    private sealed class Observer(Action heard) : IObserver<OnChangedMainMenuTabListenerData>
    {
        public void ReceiveNotification(OnChangedMainMenuTabListenerData? data) => heard();
    }
}
