/*
 * Takes the timed offers through their life: start on first show, countdown, end by poll or
 * purchase, and refusal ever after. OffersVisit supplies a menu two or three matches in, and
 * StarterSaleOfAnHour shortens the sale before its popup opens. Date and frames move apart:
 * Clock.Advance makes an offer run out, but the end is noticed only when the host is stepped. The
 * remaining tests cover what the player reads, from badges and prices to countdowns and reward
 * lines.
 */
using KorvoPackage.DataBaseAndPlayerPrefs;
using Scripts.Modules.ItemModule;
using Scripts.Modules.MainMenu;
using Scripts.Modules.Offers.Data;
using Scripts.Modules.Offers.HUD;
using Scripts.Modules.Offers.Info;
using Scripts.Modules.Offers.Popups;

namespace Trailshot.Game.Tests.Offers;

public sealed class SpecialOffersTests
{
    /// <summary>
    /// Serves both as the sale's content and as the expected gain, so the two cannot drift apart.
    /// </summary>
    private static readonly S_ItemAmount[] Rewards = [new(ItemKey.CASH, 1000), new(ItemKey.GEM, 20), new(ItemKey.dailyMissionsXp, 7)];

    [Fact]
    public void The_window_starts_once_on_the_first_show_ends_once_on_the_poll_and_never_starts_again()
    {
        using var game = new OffersVisit(2, StarterSaleOfAnHour);
        // The clock stands still at 9:30 during start-up, so the end is exactly 10:30.
        var end = OffersVisit.Start.UtcDateTime.AddHours(1);

        // Two matches in, the starter sale opened by itself and started its hour.
        var popup = Assert.Single(game.Live<CommonOfferPopup>());
        Assert.Equal(end, game.Record.GetOfferEndTime(OfferType.STARTER_SALE));
        Assert.Equal([OfferType.STARTER_SALE], game.Starts);
        Assert.Equal("1H 0M", popup.timeLeftText!.Text);

        // Closed, then opened again from its badge within the hour: nothing starts again.
        game.Host.Click(popup.closeButton!.SceneObject.Name);
        game.Host.Step();
        Assert.Empty(game.Live<CommonOfferPopup>());
        Assert.Equal(1, game.Closes);
        // Leaves one minute of the hour. Had showing the popup again restarted the window, the end
        // below would have moved to 11:29.
        game.Clock.Advance(TimeSpan.FromMinutes(59));
        Assert.True(game.Offers.ShowOfferPopup(OfferType.STARTER_SALE));
        Assert.Equal(end, game.Record.GetOfferEndTime(OfferType.STARTER_SALE));
        Assert.Equal([OfferType.STARTER_SALE], game.Starts);

        // The hour runs out: one poll later the end is announced once and the open popup closes itself.
        game.Clock.Advance(TimeSpan.FromMinutes(1));
        // The clock alone ends nothing. These 0.6 seconds of frames carry the game past its
        // half-second poll, and the next two give the popup time to close.
        game.Host.StepSeconds(0.6f);
        game.Host.StepSeconds(2f);
        Assert.Equal([OfferType.STARTER_SALE], game.Finishes);
        Assert.Empty(game.Offers.OffersRunning);
        Assert.False(game.Offers.HasOfferRunning());
        Assert.Empty(game.Live<CommonOfferPopup>());
        Assert.DoesNotContain(game.Visit.Menu.SpecialOffersHudManager!.hudSlots, s => s.CurrentHudView is CommonOfferHUD);
        Assert.False(game.Offers.CanShowOfferPopup(OfferType.STARTER_SALE));

        // Whoever asks, an ended offer is not started again, and buying it now grants nothing.
        var cash = game.Record.GetItemAmount(ItemKey.CASH);
        // The stored end time stays in the record, so a new start would show up as a changed end
        // or a second entry in Starts.
        game.Offers.TryStartOfferTime(OfferType.STARTER_SALE);
        game.Offers.OnBuySpecialOffer(game.Offers.GetCommonOfferData(OfferType.STARTER_SALE)!);
        Assert.Equal(end, game.Record.GetOfferEndTime(OfferType.STARTER_SALE));
        Assert.Equal([OfferType.STARTER_SALE], game.Starts);
        Assert.Equal([OfferType.STARTER_SALE], game.Finishes);
        Assert.Equal(cash, game.Record.GetItemAmount(ItemKey.CASH));
        // The reward offer was never started here, and without a window it reads as closed.
        Assert.Equal(OfferTimeLeft.Closed, OfferTimeLeft.Text(game.Offers.GetCommonOfferData(OfferType.REWARD_OFFER)));
    }

    [Fact]
    public void Buying_from_the_popup_grants_every_reward_once_closes_it_once_and_ends_the_offer_for_good()
    {
        using var game = new OffersVisit(2, StarterSaleOfAnHour);
        // ToArray reads the amounts now. Left lazy, the query would run after the purchase and
        // count the rewards into the starting amounts.
        var before = Rewards.Select(r => game.Record.GetItemAmount(r.Key)).ToArray();
        var popup = Assert.Single(game.Live<CommonOfferPopup>());

        // Two presses in one frame: the purchase runs at the end of it, and only once.
        popup.buyButton!.OnClick.Invoke();
        popup.buyButton.OnClick.Invoke();
        // The press only asks for the purchase, so nothing is recorded until the step below.
        Assert.False(game.Record.Offers[0].hasBeenBought);
        game.Host.Step();

        // The expected gains are 1000 cash, 20 gems and 7 dailyMissionsXp; a second purchase from
        // the second press would double them.
        Assert.Equal(Rewards.Select((r, i) => before[i] + r.RoundedAmount), Rewards.Select(r => game.Record.GetItemAmount(r.Key)));
        Assert.True(game.Record.Offers[0].hasBeenBought);
        // Buying ends the offer just as the poll does, with one announcement, though its hour has
        // not run out.
        Assert.Equal([OfferType.STARTER_SALE], game.Finishes);
        Assert.Equal(1, game.Closes);
        Assert.Empty(game.Live<CommonOfferPopup>());
        Assert.Empty(game.Offers.offerPopupInstances);
        Assert.DoesNotContain(game.Visit.Menu.SpecialOffersHudManager!.hudSlots, s => s.CurrentHudView is CommonOfferHUD);

        game.Offers.TryStartOfferTime(OfferType.STARTER_SALE);
        Assert.False(game.Offers.HasOfferRunning(OfferType.STARTER_SALE));
        Assert.False(game.Offers.CanShowOfferPopup(OfferType.STARTER_SALE));
        Assert.Equal([OfferType.STARTER_SALE], game.Starts);
    }

    [Fact]
    public void A_press_in_the_half_second_after_the_window_ended_buys_nothing()
    {
        using var game = new OffersVisit(2, StarterSaleOfAnHour);
        var popup = Assert.Single(game.Live<CommonOfferPopup>());
        var cash = game.Record.GetItemAmount(ItemKey.CASH);

        // No step follows the advance, so the poll has not yet seen the end and the popup is still
        // open. The purchase has to check the time for itself.
        game.Clock.Advance(TimeSpan.FromHours(1));
        popup.OnFinishBuy();
        game.Host.Step();

        Assert.Equal(cash, game.Record.GetItemAmount(ItemKey.CASH));
        Assert.False(game.Record.Offers[0].hasBeenBought);
    }

    [Fact]
    public void The_starter_sale_says_its_price_on_its_popup_and_on_its_shop_card()
    {
        // No fill action here: the price must come from the shipped data.
        using var game = new OffersVisit(2);
        var popup = Assert.Single(game.Live<CommonOfferPopup>());
        Assert.Equal("BUY $4.99", HeadlessCaption(popup.buyButton!));

        // The popup is closed before the shop button is clicked.
        game.Host.Click(popup.closeButton!.SceneObject.Name);
        game.Host.Click("ShopButton");
        game.Host.Step();
        var card = Assert.Single(game.Live<Scripts.Modules.Offers.ShopView.StarterSaleShopView>());
        Assert.Equal("BUY $4.99", HeadlessCaption(card.buyButton!));
    }

    public static TheoryData<bool, OfferType[]> Slots => new()
    {
        // Whether the card's conditions hold, then the badges of the two slots in order.
        { true, [OfferType.MONTHLY_CARD, OfferType.STARTER_SALE] },
        { false, [OfferType.STARTER_SALE, OfferType.REWARD_OFFER] },
    };

    [Theory]
    [MemberData(nameof(Slots))]
    public void Two_slots_take_the_card_first_then_the_running_offers_in_record_order(bool cardOffered, OfferType[] shown)
    {
        // The card is offered from the third match on; both offers already run.
        using var game = new OffersVisit(cardOffered ? 3 : 2, menu =>
        {
            var slots = menu.SpecialOffersHudManager!.hudSlots;
            // Keeps just the first two slots. RemoveRange throws if the count is negative, so the
            // menu must have at least two.
            slots.RemoveRange(2, slots.Count - 2);
            menu.AutomaticPopupManager!.automaticPopups.Clear();
            // Three matches give three candidates for two slots, so the reward offer is left out.
            // With two matches the card is not offered and the reward offer moves up.
            PlayerDataBaseManager.Instance!.StartOfferTime(OfferType.STARTER_SALE, OffersVisit.Start.UtcDateTime.AddHours(2));
            PlayerDataBaseManager.Instance.StartOfferTime(OfferType.REWARD_OFFER, OffersVisit.Start.UtcDateTime.AddHours(3));
        });

        Assert.Equal(shown, game.Visit.Menu.SpecialOffersHudManager!.hudSlots.Select(s => s.CurrentHudView!.OfferData!.OfferType));
    }

    /// <summary>
    /// The two largest units are shown and the rest is cut off, not rounded: 29 hours 59 minutes is
    /// one day, 5 hours and 59 minutes, and reads 1D 5H. Zero still counts as open; only a negative
    /// time is closed.
    /// </summary>
    public static TheoryData<int, string> Countdowns => new()
    {
        // Seconds left, the text.
        { (23 * 3600) + (59 * 60) + 59, "23H 59M" },
        { (59 * 60) + 59, "59M 59S" },
        { (29 * 3600) + (59 * 60), "1D 5H" },
        { 0, "0M 0S" },
        { -1, "CLOSED" },
    };

    [Theory]
    [MemberData(nameof(Countdowns))]
    public void Countdowns_truncate_their_parts_and_close_below_zero(int seconds, string text) =>
        Assert.Equal(text, OfferTimeLeft.Text(TimeSpan.FromSeconds(seconds)));

    [Fact]
    public void A_reward_line_shows_a_rifle_in_the_weapon_frame_and_thousands_with_separators()
    {
        using var game = new OffersVisit(0);
        var line = OfferViewParts.RewardLine(700f, special: false).Instantiate(game.Visit.Menu.PopupsParent);

        line.SetupView(new OfferRewardInfo(new S_ItemAmount(ItemKey.CASH, 1500), "Cash", null));
        Assert.Equal(("Cash", "x1,500", true, false), (line.title!.Text, line.amount!.Text, line.itemIcon!.SceneObject.ActiveSelf, line.weaponIcon!.SceneObject.ActiveSelf));

        // The same line is set up a second time, so the rifle must also switch off the icon that
        // the cash turned on.
        line.SetupView(new OfferRewardInfo(new S_ItemAmount(ItemKey.AWM, 1), "AWM", null));
        Assert.Equal((false, true), (line.itemIcon.SceneObject.ActiveSelf, line.weaponIcon.SceneObject.ActiveSelf));
    }

    // The shipped starter sale, an hour long and with rewards that are easy to count.
    private static void StarterSaleOfAnHour(MainMenuSceneManager menu)
    {
        // Changes the data object the manager itself holds, so it has to run before the popup
        // opens and starts the window. Afterwards the end time would already be recorded from the
        // shipped duration.
        var sale = menu.SpecialOffersManager!.GetCommonOfferData(OfferType.STARTER_SALE)!;
        sale.durationInSeconds = 3600f;
        sale.rewards = [.. Rewards.Select(r => new OfferRewardInfo(r, r.Key.ToString(), null))];
    }

    private static string? HeadlessCaption(Trailshot.Engine.UI.UIButton button) => Trailshot.Engine.Hosting.HeadlessHost.Caption(button);
}
