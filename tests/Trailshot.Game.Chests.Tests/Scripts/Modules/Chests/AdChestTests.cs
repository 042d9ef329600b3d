/*
 * Drives the advertisement chest through the main menu: when it can be opened, what its view shows
 * and what a watched advertisement gives. The cooldown runs from the collection time in the
 * record, so that time is written before the menu opens, and some time then passes before the view
 * is read. The second test clicks the container, waits out the advertisement and reads the
 * manager, the chest screen and the record.
 */
using Scripts.General.Advertise.Sdk;
using Scripts.Modules.Chests.AdChest;
using Scripts.Modules.Chests.Views;
using Scripts.Modules.ItemModule;
using Scripts.Modules.MainMenu;

namespace Trailshot.Game.Tests.Chests;

public sealed class AdChestTests
{
    private const int Cooldown = 7200;

    [Theory]
    [InlineData(true, -1, true, "")]
    [InlineData(true, Cooldown + 60, true, "")]
    [InlineData(false, Cooldown + 60, false, "FREE")]
    [InlineData(true, 600, false, "1H 49M")]
    public void The_ad_chest_is_available_only_with_an_advertisement_ready_and_the_cooldown_over(bool adsFill, int secondsSinceCollected, bool available, string shown)
    {
        using var chests = new ChestsFixture(() => RewardedAdsSdk.Options.FillsLoads = adsFill);
        // A negative number means never collected, and the record is left as it is.
        if (secondsSinceCollected >= 0)
        {
            chests.Record.SetLastCollectedAdChest(chests.Clock.UtcNow.UtcDateTime.AddSeconds(-secondsSinceCollected));
        }

        chests.OpenMainMenu();
        chests.Pass(1.5f);

        var view = chests.Host.Runtime.FindObjectOfType<AdChestContainerView>()!;
        Assert.Equal(available, MainMenuSceneManager.Instance!.AdChestManager!.CanOpenAdChest);
        Assert.Equal((available, available, !available), (view.watchAdButton!.Interactable, view.freeTextObject!.ActiveSelf, view.timeLeftText!.SceneObject.ActiveSelf));
        if (!available)
        {
            // After 600 seconds and the 1.5 passed above, 7200 - 601.5 = 6598.5 seconds are left,
            // shown as "1H 49M".
            Assert.Equal(shown, view.timeLeftText.Text);
        }
    }

    [Fact]
    public void A_watched_advertisement_opens_one_wood_chest_and_the_cooldown_starts_from_the_full_wait()
    {
        using var chests = new ChestsFixture();
        chests.OpenMainMenu();
        var manager = MainMenuSceneManager.Instance!.AdChestManager!;
        var cashBefore = chests.Record.GetItemAmount(ItemKey.CASH);

        chests.Host.Click("AdChestContainer");
        chests.Pass(RewardedAdsSdk.Options.CountdownSeconds + 1.5f);

        Assert.False(manager.CanOpenAdChest);
        // The few seconds of slack cover the time that runs on after the reward within the same
        // pass.
        Assert.InRange(manager.GetTimeLeftForNextChest().TotalSeconds, Cooldown - 3, Cooldown);
        var screen = Assert.Single(chests.Host.Runtime.FindObjectsOfType<OpenChestManager>());
        Assert.Equal("wood", screen.chestData!.chestID);
        var cash = screen.chestRewards.ItemRewards.Where(r => r.Key == ItemKey.CASH).Sum(r => r.RoundedAmount);
        Assert.Equal(cashBefore + cash, chests.Record.GetItemAmount(ItemKey.CASH));
    }
}
