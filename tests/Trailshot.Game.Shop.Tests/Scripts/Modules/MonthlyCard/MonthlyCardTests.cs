/*
 * Checks the monthly card from purchase to expiry: when it can be bought, its daily claim, its
 * popup and badge, and its effect on advertisements and chests. Each test starts an OffersVisit
 * with a number of completed matches, where three are enough for the card to be offered. Automatic
 * popups are cleared so that they cannot disturb the counts. Time passes only when a test moves
 * game.Clock, and views that depend on it are refreshed by hand where a test needs the new value.
 */
using Scripts.General;
using Scripts.General.Advertise;
using Scripts.Modules.ItemModule;
using Scripts.Modules.MonthlyCard;
using Scripts.Modules.Offers.Data;
using Trailshot.Game.Tests.Offers;

namespace Trailshot.Game.Tests.MonthlyCard;

public sealed class MonthlyCardTests
{
    /// <summary>
    /// 2,592,000 seconds, the full length of a card.
    /// </summary>
    private const int ThirtyDays = 30 * 24 * 3600;

    /// <summary>
    /// The end is exclusive: active at 2,591,999 s and over at 2,592,000 s. The negative row puts
    /// the clock an hour before the purchase, where the card still counts as active.
    /// </summary>
    public static TheoryData<int, bool> Moments => new()
    {
        // Seconds from the purchase to now, whether the card is active.
        { 0, true },
        { ThirtyDays - 1, true },
        { ThirtyDays, false },
        { ThirtyDays + 1, false },
        { -3600, true },
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void The_card_is_active_for_its_length_from_the_purchase_and_stops_at_exactly_its_end(int secondsLater, bool active)
    {
        using var game = new OffersVisit(3, NoAutomaticPopups);
        // Before a purchase the start date is DateTime.MinValue, which must read as no card and
        // not as a very old one.
        Assert.False(game.Card.IsMonthlyCardActive());
        Assert.Equal(DateTime.MinValue, game.Card.GetStartDate());
        Assert.True(game.Card.CanBuyOffer());

        game.Card.OnBuyMonthlyCard();
        game.Clock.UtcNow = OffersVisit.Start.AddSeconds(secondsLater);

        Assert.Equal(active, game.Card.IsMonthlyCardActive());
        Assert.Equal(!active, game.Card.CanBuyOffer());
    }

    [Fact]
    public void It_is_sold_only_while_offered_and_inactive_and_a_second_purchase_restarts_it()
    {
        using var game = new OffersVisit(2, NoAutomaticPopups);
        var gems = game.Record.GetItemAmount(ItemKey.GEM);

        // Two matches in, the card is not offered yet.
        game.Card.OnBuyMonthlyCard();
        Assert.Equal(gems, game.Record.GetItemAmount(ItemKey.GEM));
        game.Record.CompleteMatch();

        game.Card.OnBuyMonthlyCard();
        // The card bought just above is still active, so this purchase is refused and the gems
        // rise by 300 once, not twice.
        game.Card.OnBuyMonthlyCard();
        Assert.Equal(gems + 300, game.Record.GetItemAmount(ItemKey.GEM));

        // Exactly thirty days later the old card has ended, so buying works again, pays another
        // 300 and moves the start date to now.
        game.Clock.Advance(TimeSpan.FromSeconds(ThirtyDays));
        game.Card.OnBuyMonthlyCard();
        Assert.Equal(gems + 600, game.Record.GetItemAmount(ItemKey.GEM));
        Assert.Equal(game.Clock.UtcNow.UtcDateTime, game.Card.GetStartDate());
        Assert.True(game.Card.IsMonthlyCardActive());
    }

    [Fact]
    public void The_daily_claim_opens_once_per_UTC_date_even_through_a_stale_popup()
    {
        using var game = new OffersVisit(3, NoAutomaticPopups);
        game.Card.OnBuyMonthlyCard();
        // Read after the purchase, so the instant gems are not mistaken for claimed ones.
        var gems = game.Record.GetItemAmount(ItemKey.GEM);

        // 23:59 and, two minutes later, 00:01 of the next UTC day: both claims count.
        game.Clock.UtcNow = new DateTimeOffset(2026, 3, 14, 23, 59, 0, TimeSpan.Zero);
        Assert.True(game.Card.ShowMonthlyCardPopup());
        var popup = game.Card.popupInstance!;
        popup.ClaimDailyRewards();
        Assert.False(game.Card.CanCollectDailyReward());
        Assert.False(popup.claimDailyRewardsButton!.Interactable);
        Assert.Equal(popup.grayMaterial, popup.claimButtonImage!.Color);

        game.Clock.UtcNow = new DateTimeOffset(2026, 3, 15, 0, 1, 0, TimeSpan.Zero);
        // The popup was opened yesterday and its button is switched off, yet the claim is judged
        // by the date at this moment. Two claims bring 100 gems, 50 each.
        popup.ClaimDailyRewards();
        Assert.Equal(gems + 100, game.Record.GetItemAmount(ItemKey.GEM));

        // The popup never refreshes on its own: a second claim on the same date through it grants nothing.
        game.Clock.UtcNow = new DateTimeOffset(2026, 3, 15, 20, 0, 0, TimeSpan.Zero);
        popup.ClaimDailyRewards();
        // Claiming directly on the card, past the popup, is held to the same limit of one per
        // date.
        game.Card.CollectDailyRewards();
        Assert.Equal(gems + 100, game.Record.GetItemAmount(ItemKey.GEM));
    }

    [Fact]
    public void The_popup_buys_the_card_turns_to_the_claim_view_and_the_badge_counts_the_days()
    {
        using var game = new OffersVisit(3, NoAutomaticPopups);
        var badge = Assert.Single(game.Live<MonthlyCardOfferHUD>());
        Assert.False(badge.daysLeftContainer!.ActiveSelf);

        game.Host.Click(badge.offerButton!.SceneObject.Name);
        game.Host.Step();
        var popup = Assert.Single(game.Live<MonthlyCardPopup>());
        // In order: the buy button, the claim button and the instant rewards. Buying swaps the
        // first two and hides the third.
        Assert.Equal((true, false, true), (popup.buyButtonContainer!.ActiveSelf, popup.claimButtonContainer!.ActiveSelf, popup.instantRewardsContentContainer!.ActiveSelf));
        Assert.Equal(2, popup.dailyRewardsContainer!.ChildCount);
        Assert.Equal(2, popup.instantRewardsContainer!.ChildCount);

        popup.buyButton!.OnClick.Invoke();
        Assert.Equal((false, true, false), (popup.buyButtonContainer.ActiveSelf, popup.claimButtonContainer.ActiveSelf, popup.instantRewardsContentContainer.ActiveSelf));
        Assert.Equal("Ends in 30 days", popup.durationText!.Text);
        // One second in, 29 days and 23:59:59 remain. The text counts whole days left, so it drops
        // from 30 to 29 at once.
        game.Clock.Advance(TimeSpan.FromSeconds(1));
        popup.UpdatePopupView();
        Assert.Equal("Ends in 29 days", popup.durationText.Text);
        Assert.True(popup.claimDailyRewardsButton!.Interactable);
        Assert.Equal("DAY 1", badge.daysLeftText!.Text);

        // Now 47 hours and one second after the purchase. The badge counts the day in progress, so
        // one full day gone reads DAY 2.
        game.Clock.Advance(TimeSpan.FromHours(47));
        badge.SetupDaysLeft();
        Assert.Equal("DAY 2", badge.daysLeftText.Text);

        popup.closeButton!.OnClick.Invoke();
        game.Host.Step();
        Assert.Empty(game.Live<MonthlyCardPopup>());
        // Closing through the button must send the close signal exactly once, since that signal
        // lets the next popup open.
        Assert.Equal(1, game.Closes);
    }

    [Fact]
    public void One_popup_at_a_time_and_none_outside_the_main_menu()
    {
        using var game = new OffersVisit(3, NoAutomaticPopups);
        game.Card.ShowMonthlyCardPopup();
        // A second request while the popup is open must not create another one.
        game.Card.ShowMonthlyCardPopup();
        game.Host.Step();
        Assert.Same(game.Card.popupInstance, Assert.Single(game.Live<MonthlyCardPopup>()));

        game.Card.CloseMontlyCardPopup();
        // Nothing is open any more, so this call must not send a second close signal.
        game.Card.CloseMontlyCardPopup();
        game.Host.Step();
        Assert.Empty(game.Live<MonthlyCardPopup>());
        Assert.Equal(1, game.Closes);

        // Leaving the main menu takes away the place where the popup is shown, so both ways of
        // opening it must now do nothing.
        Trailshot.Game.Tests.Support.RealStartUp.LeaveForEmptyScene(game.Host.Runtime, "Elsewhere");
        game.Host.Step(3);
        Assert.False(game.Card.ShowMonthlyCardPopup());
        game.Card.TryShowMonthlyCardPopup();
        Assert.Empty(game.Live<MonthlyCardPopup>());
    }

    [Fact]
    public void While_active_rewarded_advertisements_pay_at_once_and_stop_doing_so_when_it_ends()
    {
        using var game = new OffersVisit(3, NoAutomaticPopups);
        var ads = GameManager.Instance!.AdvertiseService!;
        var paid = 0;

        game.Card.OnBuyMonthlyCard();
        // No frame is stepped between the call and the check, so the reward has to be paid within
        // the call itself.
        ads.ShowRewardedAd(AdvertiseKeys.FreeChestKey, () => paid++, null);
        Assert.Equal(1, paid);

        game.Clock.Advance(TimeSpan.FromSeconds(ThirtyDays));
        // The card has just ended, so the callback no longer runs at once and the count stays at
        // 1.
        ads.ShowRewardedAd(AdvertiseKeys.FreeChestKey, () => paid++, null);
        Assert.Equal(1, paid);
    }

    [Fact]
    public void While_active_chests_unlock_a_quarter_faster_and_two_may_unlock_at_once()
    {
        using var game = new OffersVisit(3, NoAutomaticPopups);
        var chests = GameManager.Instance!.ChestManager!;
        var held = game.Record.ChestsSaveData;
        held.AddChest(GameManager.Instance.AllChests!.GetChestData(Scripts.Modules.Chests.Data.ChestRarity.Bronze)!, "Tour 1");
        // One chest being unlocked already fills the list without a card, which makes the second
        // place visible below.
        held.StartUnlockingChest(held.ChestSaveDataList[0].id);

        Assert.Equal((3600, true), (chests.GetChestUnlockTime(3600), held.IsChestUnlockListFull()));
        game.Card.OnBuyMonthlyCard();
        // A quarter off 3600 s is 2700 s, and the chest in progress no longer fills the list.
        Assert.Equal((2700, false), (chests.GetChestUnlockTime(3600), held.IsChestUnlockListFull()));
        game.Clock.Advance(TimeSpan.FromSeconds(ThirtyDays));
        // Both benefits end with the card, even though a chest is still being unlocked.
        Assert.Equal((3600, true), (chests.GetChestUnlockTime(3600), held.IsChestUnlockListFull()));
    }

    [Fact]
    public void The_card_asset_offers_a_thirty_day_card_from_the_third_match()
    {
        using var game = new OffersVisit(2, NoAutomaticPopups);
        var data = game.Card.MonthlyCardData!;

        Assert.Equal((OfferType.MONTHLY_CARD, ThirtyDays), (data.OfferType, data.DurationInSeconds));
        // Keeps the percentage strictly between no speed-up and an instant unlock, without fixing
        // its value.
        Assert.InRange(data.ChestSpeedUpPercentage, 1f, 99f);
        Assert.False(game.Card.HasReachedFeatureCondition());
        game.Record.CompleteMatch();
        Assert.True(game.Card.HasReachedFeatureCondition());
    }

    /// <summary>
    /// Passed as the set-up callback of a visit, so the list is empty before the menu could open
    /// anything from it.
    /// </summary>
    private static void NoAutomaticPopups(Scripts.Modules.MainMenu.MainMenuSceneManager menu) => menu.AutomaticPopupManager!.automaticPopups.Clear();
}
