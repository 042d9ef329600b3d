/*
 * Checks the parts of the player record that depend on time: free chests, advertisement moments,
 * offers, the monthly card and automatic popups. Each test drives one manager, moves the fixture's
 * clock where time has to pass, and reads the outcome back through the manager or from the saved
 * file. The record file does not exist until the first save, so some tests take its presence or
 * its bytes as evidence of whether a call saved.
 */
using KorvoPackage.DataBaseAndPlayerPrefs;
using Scripts.Modules.Offers.Data;

namespace Trailshot.Game.Tests.KorvoPackage.DataBaseAndPlayerPrefs;

public sealed class PlayerRecordChestAndOfferTests : IDisposable
{
    /// <summary>
    /// Equals the moment at which the fixture's clock starts, so expected times are written as
    /// offsets from it. The UTC kind is what puts the Z at the end of the stored text.
    /// </summary>
    private static readonly DateTime Now = new(2025, 3, 9, 15, 0, 0, DateTimeKind.Utc);

    private readonly PlayerRecordFixture _record = new();
    private readonly PlayerDataBaseManager _manager;

    public PlayerRecordChestAndOfferTests() => _manager = _record.StartManager();

    public void Dispose() => _record.Dispose();

    [Fact]
    public void The_first_free_chest_clears_the_first_free_chest_flag_for_good()
    {
        Assert.True(_manager.IsFirstFreeChest);

        _manager.AddFreeChestStack();
        // The second call shows that the flag stays cleared and that the count goes on rising.
        _manager.AddFreeChestStack();

        Assert.False(_manager.IsFirstFreeChest);
        Assert.Equal(2, _manager.FreeChestStack);
        Assert.Contains("\"FreeChestsStack\":2,", _record.ReadRecordJson(), StringComparison.Ordinal);
        Assert.Contains("\"IsFirstFreeChest\":false", _record.ReadRecordJson(), StringComparison.Ordinal);
    }

    [Fact]
    public void Removing_from_an_empty_free_chest_stack_keeps_zero_and_still_saves()
    {
        _manager.RemoveFreeChestStack();

        Assert.Equal(0, _manager.FreeChestStack);
        // The count was 0 before and after, so only the file's existence can show that the call
        // saved.
        Assert.True(File.Exists(_record.RecordPath));
    }

    [Fact]
    public void Advertisement_moments_are_stored_as_round_trip_text_and_read_back_as_UTC()
    {
        // A moment that was never set reads as DateTime.MinValue and not as an error or a null.
        Assert.Equal(DateTime.MinValue, _manager.GetLastGeneratedFreeChestTime());
        Assert.Equal(DateTime.MinValue, _manager.GetLastCollectedAdChestTime());
        Assert.Equal(DateTime.MinValue, _manager.GetLastCollectedShopAdTime());

        _manager.SetLastGeneratedFreeChest(Now);
        _manager.SetLastCollectedAdChest(Now.AddHours(1));
        _manager.SetLastCollectedShopAd(Now.AddHours(2));

        Assert.Equal(Now, _manager.GetLastGeneratedFreeChestTime());
        // DateTime equality ignores the kind, so the line above would pass for a local or
        // unspecified time too; the kind needs its own check.
        Assert.Equal(DateTimeKind.Utc, _manager.GetLastGeneratedFreeChestTime().Kind);
        Assert.Equal(Now.AddHours(1), _manager.GetLastCollectedAdChestTime());
        Assert.Equal(Now.AddHours(2), _manager.GetLastCollectedShopAdTime());
        Assert.Contains("\"LastShopAdCollectedTime\":\"2025-03-09T17:00:00.0000000Z\"", _record.ReadRecordJson(), StringComparison.Ordinal);
    }

    [Fact]
    public void An_offer_runs_from_its_start_until_its_end_unless_bought()
    {
        Assert.False(_manager.HasOfferRunning(OfferType.STARTER_SALE));

        _manager.StartOfferTime(OfferType.STARTER_SALE, Now.AddHours(1));
        Assert.True(_manager.HasOfferRunning(OfferType.STARTER_SALE));

        // The clock now stands exactly on the end, 16:00, and the offer is already over: the end
        // is exclusive.
        _record.Clock.Advance(TimeSpan.FromHours(1));
        Assert.False(_manager.HasOfferRunning(OfferType.STARTER_SALE));
    }

    [Fact]
    public void A_bought_offer_stops_running_and_starting_it_again_keeps_it_bought_until_reset()
    {
        _manager.StartOfferTime(OfferType.REWARD_OFFER, Now.AddHours(5));
        // Sets the purchase apart from the start, so that the bought time cannot be mistaken for
        // the start time.
        _record.Clock.Advance(TimeSpan.FromMinutes(10));

        _manager.OnBuyOffer(OfferType.REWARD_OFFER);
        Assert.False(_manager.HasOfferRunning(OfferType.REWARD_OFFER));
        Assert.Equal(Now.AddMinutes(10), _manager.GetOfferBoughtTime(OfferType.REWARD_OFFER));

        // The new end is 21:00 and the clock reads 15:10, so only the bought flag keeps the offer
        // from running. The single entry shows that the second start reused the first one's entry.
        _manager.StartOfferTime(OfferType.REWARD_OFFER, Now.AddHours(6));
        Assert.False(_manager.HasOfferRunning(OfferType.REWARD_OFFER));
        Assert.Single(_manager.Offers);

        _manager.ResetOffer(OfferType.REWARD_OFFER);
        // The reset clears the purchase but leaves the 21:00 end in place, so the offer runs again
        // without another start.
        Assert.True(_manager.HasOfferRunning(OfferType.REWARD_OFFER));
        Assert.Equal(DateTime.MinValue, _manager.GetOfferBoughtTime(OfferType.REWARD_OFFER));
        // DateTime.MinValue has an unspecified kind, so its round-trip text carries no Z, unlike
        // the stamped moments.
        Assert.Equal("0001-01-01T00:00:00.0000000", _manager.Offers[0].offerBoughtTime);
    }

    [Fact]
    public void Resetting_an_offer_whose_window_never_started_changes_nothing()
    {
        // Buying without a start makes an entry that is bought but has no window, the state in
        // which a reset must do nothing.
        _manager.OnBuyOffer(OfferType.MONTHLY_CARD);
        var written = File.ReadAllBytes(_record.RecordPath);
        // With the clock moved, any moment stamped again by the reset would change the file's
        // bytes.
        _record.Clock.Advance(TimeSpan.FromMinutes(1));

        _manager.ResetOffer(OfferType.MONTHLY_CARD);
        // This offer has no entry at all; the reset must not create one, as the single entry below
        // confirms.
        _manager.ResetOffer(OfferType.STARTER_SALE);

        Assert.True(_manager.Offers[0].hasBeenBought);
        Assert.Equal(written, File.ReadAllBytes(_record.RecordPath));
        Assert.Single(_manager.Offers);
    }

    [Fact]
    public void Reading_offers_creates_no_entries()
    {
        // Three getters are called for an offer with no entry, as a lookup that adds what it
        // misses would fill the list.
        Assert.Equal(DateTime.MinValue, _manager.GetOfferEndTime(OfferType.STARTER_SALE));
        Assert.Equal(DateTime.MinValue, _manager.GetOfferBoughtTime(OfferType.STARTER_SALE));
        Assert.False(_manager.HasOfferRunning(OfferType.STARTER_SALE));

        Assert.Empty(_manager.Offers);
    }

    [Fact]
    public void The_monthly_cards_daily_claim_is_stamped_now_and_saved()
    {
        _manager.OnCollectMonthlyCardDailyReward();

        Assert.Equal("2025-03-09T15:00:00.0000000Z", _manager.MonthlyCardSaveData.lastTimeCollectedDailyReward);
        Assert.Contains("\"MonthlyCardSaveData\":{\"lastTimeCollectedDailyReward\":\"2025-03-09T15:00:00.0000000Z\"}", _record.ReadRecordJson(), StringComparison.Ordinal);
    }

    [Fact]
    public void Each_automatic_popup_keeps_one_entry_with_its_last_opening()
    {
        Assert.Equal(DateTime.MinValue, _manager.GetPopupLastTimeOpen("StarterSale"));

        _manager.OnOpenAutomaticPopup("StarterSale");
        _record.Clock.Advance(TimeSpan.FromHours(2));
        _manager.OnOpenAutomaticPopup("StarterSale");
        // Keys are compared with case, so this opening gets an entry of its own and leaves the
        // first one's time alone.
        _manager.OnOpenAutomaticPopup("startersale");

        Assert.Equal(["StarterSale", "startersale"], _manager.AutomaticPopupSaves.Select(p => p.popupKey));
        // The second opening at 17:00 replaced the one at 15:00 in the same entry.
        Assert.Equal(Now.AddHours(2), _manager.GetPopupLastTimeOpen("StarterSale"));
        Assert.Equal(DateTime.MinValue, _manager.GetPopupLastTimeOpen("Other"));
        Assert.Contains("\"AutomaticPopupSaveDatas\":[{\"popupKey\":\"StarterSale\",\"lastAutomaticOpenTime\":\"2025-03-09T17:00:00.0000000Z\"}", _record.ReadRecordJson(), StringComparison.Ordinal);
    }
}
