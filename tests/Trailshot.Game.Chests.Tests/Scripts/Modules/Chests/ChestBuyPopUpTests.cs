/*
 * Buys a shop chest through the popup on the main menu, with enough gems and with too few. Spawn
 * shows the popup for the one shared deal and lets it settle; its callback counts purchases in
 * _bought. The tests then compare that count, the gem balance, the popup and the chest screen.
 */
using Scripts.General;
using Scripts.Modules.Chests.Views;
using Scripts.Modules.ItemModule;
using Scripts.Modules.Purchase;
using Scripts.Modules.Shop;

namespace Trailshot.Game.Tests.Chests;

public sealed class ChestBuyPopUpTests : IDisposable
{
    private const int Price = 50;
    private readonly ChestsFixture _chests = new();
    private readonly ShopDeal _deal = new() { cost = new S_ItemAmount(ItemKey.GEM, Price), reward = new S_ItemAmount(ItemKey.ShopBronzeChest, 1) };
    private int _bought;

    public ChestBuyPopUpTests() => _chests.OpenMainMenu();

    public void Dispose() => _chests.Dispose();

    [Theory]
    [InlineData(80, true)]
    [InlineData(20, false)]
    public void A_shop_chest_bought_in_the_popup_opens_at_once_and_never_takes_a_slot(int gems, bool buys)
    {
        // Cleared first, so that the balance is exactly the row's number against a price of 50.
        _chests.Record.ResetItem(ItemKey.GEM);
        _chests.Record.AddItem(new S_ItemAmount(ItemKey.GEM, gems), "Test");
        var chest = ChestsFixture.Chest("shop_bronze");

        Spawn();
        Assert.Equal(Price.ToString(), _chests.PopUp!.buyCostText!.Text);
        Assert.True(_chests.PopUp.buyCostIcon!.SceneObject.ActiveSelf);
        Assert.Same(PriceTag.Icon(ItemKey.GEM), _chests.PopUp.buyCostIcon.Sprite);
        Assert.Contains($"X{chest.GetRandomCards()} random cards", _chests.Host.Labels);
        Assert.Contains("Tour 1", _chests.Host.Labels);
        _chests.Host.Click("Buy");
        _chests.Pass(0.3f);

        // The chest may hold gems of its own, granted as it opened.
        var screen = _chests.Host.Runtime.FindObjectOfType<OpenChestManager>();
        var gemsInChest = screen?.chestRewards.ItemRewards.Where(r => r.Key == ItemKey.GEM).Sum(r => r.RoundedAmount) ?? 0;
        // With 80 gems, 30 remain plus those from the chest; with 20, nothing is taken and the
        // callback does not run.
        Assert.Equal((buys ? 1 : 0, buys ? gems - Price + gemsInChest : gems), (_bought, _chests.Record.GetItemAmount(ItemKey.GEM)));
        Assert.Equal(buys, _chests.PopUp is null);
        // Without a purchase there is no screen, so the left side is null and the comparison is
        // false.
        Assert.Equal(buys, screen?.chestData == chest);
        Assert.Equal(!buys, _chests.Host.Labels.Contains("Not Enough Gems"));
        Assert.Empty(_chests.Held);
    }

    [Fact]
    public void A_second_deal_replaces_the_popup_still_shown()
    {
        Spawn();
        var first = _chests.PopUp;
        Spawn();

        // Finding a single popup, and not the first one, shows that the first is gone and not
        // merely covered.
        Assert.Single(_chests.Host.Runtime.FindObjectsOfType<Scripts.Modules.Chests.ChestSlots.ChestPopUp>());
        Assert.NotSame(first, _chests.PopUp);
    }

    private void Spawn()
    {
        GameManager.Instance!.ChestManager!.SpawnBuyChestPopUp(_deal, () => _bought++);
        _chests.Pass(0.3f);
    }
}
