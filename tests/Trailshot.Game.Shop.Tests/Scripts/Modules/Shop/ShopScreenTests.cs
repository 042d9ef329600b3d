/*
 * Tests the shop screen from the player's side: how its sections and cards are laid out, what each
 * card shows, and which popup a press leads to. Most tests pass a small catalogue to ShopFixture
 * so that prices and rewards are known numbers; those that pass none run on the start-up's own
 * catalogue and read their figures from the cards. Gem and cash packs go through the confirm
 * popup, ammunition and chests through popups of their own. A test opens the shop, scrolls to
 * sections further down, taps a card, lets the popup grow if it must press inside it, and then
 * checks the player's record and the popups.
 */
using KorvoPackage.CurrencyTravelEffectManager;
using Scripts.General;
using Scripts.Modules.Gameplay.Gear;
using Scripts.Modules.ItemModule;
using Scripts.Modules.Purchase;
using Scripts.Modules.Shop;
using Trailshot.Engine.UI;

namespace Trailshot.Game.Tests.Shop;

using static ShopScreen;

public sealed class ShopScreenTests
{
    /// <summary>
    /// Builds one catalogue entry. An extra of zero leaves the bonus badge hidden, and without a
    /// title the card shows the reward amount instead.
    /// </summary>
    private static ShopDeal Deal(ItemKey costKey, float cost, ItemKey rewardKey, float reward, int extra = 0, bool best = false, string title = "") =>
        new() { cost = new S_ItemAmount(costKey, cost), reward = new S_ItemAmount(rewardKey, reward), extraPercentageValue = extra, hasBestDealBadge = best, overrideTitleText = title };

    // Every section filled, the cash packs four so the last goes to the large card.
    private static ShopData SmallShop() => new()
    {
        cashPerGemConversionAmount = 10,
        buyGemsDeals = [Deal(ItemKey.REALMONEY, 1.99f, ItemKey.GEM, 80), Deal(ItemKey.REALMONEY, 9.99f, ItemKey.GEM, 500)],
        chestDeals = [Deal(ItemKey.GEM, 20, ItemKey.WoodChest, 1)],
        ammoDeals = [Deal(ItemKey.CASH, 540, ItemKey.RipperAmmo, 15, title: "RIPPER")],
        buyCashDeals = [Deal(ItemKey.GEM, 50, ItemKey.CASH, 600), Deal(ItemKey.GEM, 150, ItemKey.CASH, 2000), Deal(ItemKey.GEM, 400, ItemKey.CASH, 6000), Deal(ItemKey.GEM, 1000, ItemKey.CASH, 17500)],
    };

    // Popups grow in from nothing; a press lands once they have.
    private static void LetItOpen(ShopFixture f) => f.Host.StepSeconds(0.2f);

    [Fact]
    public void The_shop_tab_builds_its_sections_in_order_with_the_free_cash_card_first_and_the_last_pack_in_the_large_card()
    {
        using var f = new ShopFixture(shop: SmallShop());
        var shop = f.OpenShop();

        // Listed in the order expected from top to bottom; the check below compares their drawn
        // tops, which grow downwards, with the same values sorted.
        var sections = new ShopDealContainerView[] { shop.gemDealsContainer!, shop.chestDealsContainer!, shop.ammoDealsContainer!, shop.cashDealsContainer! };
        var tops = sections.Select(s => s.GetComponent<UIRect>()!.DrawRect.Y).ToList();
        Assert.Equal(tops.Order(), tops);
        Assert.Equal([2, 1, 1, 4], sections.Select(s => s.shopDealViews.Count));
        Assert.False(shop.shopOffersContainerView!.SceneObject.ActiveSelf);

        var cash = shop.cashDealsContainer!;
        var cards = cash.viewsContainer!.Children.ToList();
        Assert.Same(cash.shopDealAdViewInstance!.SceneObject, cards[0].SceneObject);
        // The advertisement card and three packs share the row, while the fourth pack, 17500 cash,
        // sits in the large card. The section's count of 4 above covers the packs alone, without
        // the advertisement card.
        Assert.Equal(4, cards.Count);
        Assert.Equal([600f, 2000f, 6000f], cards.Skip(1).Select(c => c.SceneObject.GetComponentInChildren<ShopDealView>()!.shopDeal!.Reward.Amount));
        Assert.Equal(17500f, cash.bigDealContainer!.SceneObject.GetComponentInChildren<ShopDealView>()!.shopDeal!.Reward.Amount);

        // Leaving the tab takes the screen with it.
        f.Host.Click("HomeButton");
        f.Host.Step();
        Assert.Null(f.Screen);
        Assert.Empty(f.Runtime.FindObjectsOfType<ShopScreen>());
    }

    /// <summary>
    /// The rows show that a price gets a thousands separator (1,200) but a reward does not (15000),
    /// that the bonus of 25 is shown beside the 500 and not added to it, that a negative bonus
    /// hides the badge as zero does, and that a title replaces the amount.
    /// </summary>
    public static TheoryData<ShopDeal, string, string, string?, bool> Cards => new()
    {
        // The deal, the reward text, the price text, the bonus badge's text (none when hidden), the best-deal badge.
        { Deal(ItemKey.REALMONEY, 4.99f, ItemKey.GEM, 220), "220", "$4.99", null, false },
        { Deal(ItemKey.REALMONEY, 9.99f, ItemKey.GEM, 500, extra: 25, best: true), "500", "$9.99", "+25%", true },
        { Deal(ItemKey.GEM, 1200, ItemKey.CASH, 15000, extra: -5), "15000", "1,200", null, false },
        { Deal(ItemKey.GEM, 20, ItemKey.GEM, 1, title: "A HANDFUL"), "A HANDFUL", "20", null, false },
    };

    [Theory]
    [MemberData(nameof(Cards))]
    public void A_card_shows_its_deal_and_the_confirm_popup_shows_the_same_reward_text(ShopDeal deal, string reward, string price, string? bonus, bool best)
    {
        // Every row is put in the gem section whatever it costs or grants, so the single card
        // there is the one under test.
        using var f = new ShopFixture(shop: new ShopData { buyGemsDeals = [deal] });
        var card = f.OpenShop().gemDealsContainer!.shopDealViews.Single();

        Assert.Equal(reward, card.rewardAmountText!.Text);
        Assert.Equal(price, card.costAmountText!.Text);
        Assert.Equal(bonus is not null, card.extraPercentageView!.ActiveSelf);
        if (bonus is not null)
        {
            Assert.Equal(bonus, card.extraPercentageText!.Text);
        }

        Assert.Equal(best, card.bestDealBadge!.ActiveSelf);

        f.Tap(card.buyButton!);
        // The popup can be read at once, without waiting for it to grow, because nothing inside it
        // is pressed here.
        var confirm = GameManager.Instance!.PurchasePopUpManager!.confirmPurchasePopUp!;
        Assert.Equal(ShopDealView.ConfirmTitle, confirm.titleText!.Text);
        Assert.Equal(reward, confirm.shopDealView!.rewardAmountText!.Text);
    }

    [Fact]
    public void The_chest_deals_names_keep_clear_of_their_cards_edges()
    {
        using var f = new ShopFixture();
        var cards = f.OpenShop().chestDealsContainer!.shopDealViews;
        f.Host.Step();

        // Pins one known name from the start-up's catalogue, which also keeps the loop below from
        // passing over an empty list.
        Assert.Contains(cards, card => card.rewardAmountText!.Text == "BRONZE CHEST");
        foreach (var card in cards)
        {
            var box = card.GetComponent<UIRect>()!.DrawRect;
            var title = card.rewardAmountText!.GetComponent<UIRect>()!.DrawRect;
            // Seven per cent of the card's width must stay free on each side: a card 200 wide
            // needs at least 14 left and 14 right of the title.
            var margin = box.Width * 0.07f;
            Assert.True(title.X - box.X >= margin && box.Right - title.Right >= margin, $"\"{card.rewardAmountText.Text}\" {title} runs to its card's edges {box}");
        }
    }

    [Fact]
    public void A_gem_pack_bought_through_the_confirm_popup_is_granted_and_the_shop_counter_follows()
    {
        using var f = new ShopFixture(gems: 5, shop: SmallShop());
        var shop = f.OpenShop();
        Assert.Equal("5", shop.gemsCurrencyView!.currencyAmountText!.Text);

        f.Tap(shop.gemDealsContainer!.shopDealViews[0].buyButton!);
        LetItOpen(f);
        f.Host.Click("Confirm");

        // 5 held plus the 80 of the first pack.
        Assert.Equal(85, f.Gems);
        // The counter already shows the full total while the flying gems are still in the scene;
        // it does not wait for them to land.
        Assert.Equal("85", shop.gemsCurrencyView.currencyAmountText.Text);
        // Five gems fly from the middle of the screen to the shop's own gem counter.
        Assert.Equal(5, Assert.Single(CurrencyTravelEffectManager.instance!.effectInScene).effectObjects.Count);
        Assert.Same(shop.gemsCurrencyView.CurrencyImageTransform, CurrencyTravellerFromMidleOfScreenToCoinsStaticEfectStarter.Instance!.config.target);
        Assert.True(GameManager.Instance!.PurchasePopUpManager!.confirmPurchasePopUp!.IsDestroyed);
    }

    [Fact]
    public void A_cash_pack_short_of_gems_takes_nothing_and_offers_the_first_gem_pack_that_covers_the_shortfall()
    {
        using var f = new ShopFixture(cash: 10, gems: 30, shop: SmallShop());
        var shop = f.OpenShop();
        shop.ScrollToContainer(ShopContainers.CASH);
        f.Host.Step();

        // The second pack costs 150 gems and the player holds 30, so 120 are missing.
        f.Tap(shop.cashDealsContainer!.shopDealViews[1].buyButton!);
        LetItOpen(f);
        f.Tap(GameManager.Instance!.PurchasePopUpManager!.confirmPurchasePopUp!.gemCostBuyButton!);

        Assert.Equal((10, 30), (f.Cash, f.Gems));
        var offer = GameManager.Instance.PurchasePopUpManager.purchasePopUp!;
        Assert.Equal(PurchasePopUpManager.NotEnoughGemsTitle, offer.titleText!.Text);
        // The 80 gem pack comes first but does not cover the missing 120, so the 500 gem pack is
        // offered.
        Assert.Equal(500f, offer.shopDealView!.shopDeal!.Reward.Amount);
    }

    [Fact]
    public void An_ammunition_card_reads_buy_and_opens_the_ammunition_popup_instead_of_the_confirm_popup()
    {
        using var f = new ShopFixture(shop: SmallShop());
        var shop = f.OpenShop();
        shop.ScrollToContainer(ShopContainers.AMMO);
        f.Host.Step();
        var card = shop.ammoDealsContainer!.shopDealViews.Single();

        // The deal costs 540 cash, yet the card's price label holds the buy text, since the
        // purchase goes on in the ammunition popup.
        Assert.IsType<ShopDealAmmoView>(card);
        Assert.Equal(ShopDealAmmoView.BuyText, card.costAmountText!.Text);
        Assert.Equal("RIPPER", card.rewardAmountText!.Text);
        f.Tap(card.buyButton!);

        var popup = f.Menu.GearInventoryManager!.bulletPopupInstance!;
        Assert.Equal(AmmoType.Ripper, popup.currentAmmoData!.ammoType);
        // The confirm popup was never created, so the press went straight to the ammunition popup.
        Assert.Null(GameManager.Instance!.PurchasePopUpManager!.confirmPurchasePopUp);
    }

    /// <summary>
    /// 200 gems cover the first chest's price and 5 do not, so the two cases run the sale and the
    /// refusal through the same steps.
    /// </summary>
    [Theory]
    [InlineData(200, true)]
    [InlineData(5, false)]
    public void A_chest_card_sells_through_the_chest_popup_and_the_bought_chest_opens_at_once_without_a_slot(int gems, bool bought)
    {
        using var f = new ShopFixture(gems: gems);
        var shop = f.OpenShop();
        shop.ScrollToContainer(ShopContainers.CHESTS);
        f.Host.Step();
        var card = shop.chestDealsContainer!.shopDealViews[0];
        // Taken from the card because the price comes from the start-up's catalogue. It must be in
        // gems, as the sums below are reckoned in gems.
        var price = card.shopDeal!.Cost;
        Assert.Equal(ItemKey.GEM, price.Key);
        // Counted before the purchase, to show at the end that the bought chest took no place
        // among the held ones.
        var heldChests = f.Record.ChestsSaveData.ChestSaveDataList.Count;

        f.Tap(card.buyButton!);
        var chests = GameManager.Instance!.ChestManager!;
        var popup = chests.chestPopUpInstance!;
        Assert.Same(card.shopDeal, popup.shopDeal);
        Assert.Null(GameManager.Instance.PurchasePopUpManager!.confirmPurchasePopUp);
        LetItOpen(f);
        f.Tap(popup.buyButton!);
        f.Host.Step();

        // The chest is opened and its rewards granted at once; gems among them come on top of what is left.
        var opened = chests.openChestManager;
        Assert.Equal(bought, opened != null);
        // When no chest was opened the expected key is compared with itself, so this line tests
        // only the bought case.
        Assert.Equal(card.shopDeal.Reward.Key, opened?.chestData?.itemKey ?? card.shopDeal.Reward.Key);
        var gemsWon = opened?.chestRewards.itemRewards.Where(r => r.Key == ItemKey.GEM).Sum(r => r.RoundedAmount) ?? 0;
        // With 200 gems, a price of 20 and 3 gems among the rewards, 183 would be left. A refused
        // purchase leaves the gems as they were.
        Assert.Equal(bought ? gems - price.RoundedAmount + gemsWon : gems, f.Gems);
        Assert.Equal(heldChests, f.Record.ChestsSaveData.ChestSaveDataList.Count);
        // A player short of gems is offered a gem pack instead, so this popup appears exactly when
        // the chest was not bought.
        Assert.Equal(!bought, GameManager.Instance.PurchasePopUpManager.purchasePopUp != null);
    }

    /// <summary>
    /// Prices round to the nearest whole number: 12 becomes 14.4 and shows 14 with two tours, 16.8
    /// and shows 17 with three, and 24 with six, where five extra tours double the base.
    /// </summary>
    public static TheoryData<int, int, int> ChestPrices => new()
    {
        // Tours unlocked, then the prices of chests based at 100 and at 12: 20 % of the base for every tour after the first.
        { 1, 100, 12 },
        { 2, 120, 14 },
        { 3, 140, 17 },
        { 6, 200, 24 },
    };

    [Theory]
    [MemberData(nameof(ChestPrices))]
    public void Chest_deals_are_priced_for_the_tours_unlocked_on_fresh_copies_and_name_the_last_tour(int tours, int hundred, int twelve)
    {
        // Kept in a variable so that the catalogue can be checked after the shop has priced its
        // cards. One deal costs gems and the other cash, as the increase applies to both.
        var shopData = new ShopData { chestDeals = [Deal(ItemKey.GEM, 100, ItemKey.WoodChest, 1), Deal(ItemKey.CASH, 12, ItemKey.GoldChest, 1)] };
        using var f = new ShopFixture(toursUnlocked: tours, shop: shopData);

        var cards = f.OpenShop().chestDealsContainer!.shopDealViews;

        Assert.Equal([(ItemKey.GEM, hundred), (ItemKey.CASH, twelve)], cards.Select(c => (c.shopDeal!.Cost.Key, c.shopDeal.Cost.RoundedAmount)));
        Assert.Equal([hundred.ToString(), twelve.ToString()], cards.Select(c => c.costAmountText!.Text));
        // The catalogue must keep its base prices; if they were raised in place, the increase
        // would be applied again each time the shop is built.
        Assert.Equal([100f, 12f], shopData.chestDeals.Select(d => d.Cost.Amount));
        var lastTour = f.Record.TourSaveData.lastTourUnlocked.tourName;
        Assert.Equal($"Tour {tours}", lastTour);
        // The cast also requires each card to be a chest view, the kind that carries the tour's
        // name.
        Assert.All(cards, c => Assert.Equal(lastTour, ((ShopDealChestView)c).chestTourText!.Text));
    }

    /// <summary>
    /// Gems are the first section shown and cash the last, so the two cases cover both ends of the
    /// scrolling.
    /// </summary>
    [Theory]
    [InlineData("CashPlus", ShopContainers.CASH)]
    [InlineData("GemsPlus", ShopContainers.GEMS)]
    public void The_headers_plus_buttons_open_the_shop_at_their_section(string plus, ShopContainers expected)
    {
        using var f = new ShopFixture(shop: SmallShop());
        f.Host.Click(plus);
        f.Host.Step();

        var shop = f.Screen!;
        var section = expected == ShopContainers.CASH ? shop.cashDealsContainer! : shop.gemDealsContainer!;
        var viewport = shop.scrollRect!.Viewport!.DrawRect;
        // The section's top must meet the top of the visible area, within one unit to allow for
        // rounding in the layout.
        Assert.Equal(viewport.Y, section.GetComponent<UIRect>()!.DrawRect.Y, 1f);
    }
}
