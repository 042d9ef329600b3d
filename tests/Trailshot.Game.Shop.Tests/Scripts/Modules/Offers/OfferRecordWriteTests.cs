/*
 * Each case runs one action against a main menu started by OffersVisit and counts the record's
 * writes with RecordWrites.During. The actions' set-up stays outside the counted delegate, so the
 * count of one covers the purchase or claim alone. The gem and cash amounts read beforehand then
 * show that rewards arrived along with the changed state.
 */
using Scripts.Modules.ItemModule;
using Scripts.Modules.MainMenu;
using Scripts.Modules.Offers.Data;
using Trailshot.Game.Tests.KorvoPackage.DataBaseAndPlayerPrefs;

namespace Trailshot.Game.Tests.Offers;

/// <summary>An offer or the monthly card bought, or the card's day claimed: the rewards and the purchase reach the file in one write.</summary>
public sealed class OfferRecordWriteTests
{
    [Theory]
    [InlineData("buy the starter sale")]
    [InlineData("buy the monthly card")]
    [InlineData("claim the monthly card's daily rewards")]
    public void Each_is_written_once_with_its_rewards(string action)
    {
        using var game = new OffersVisit(3, NoAutomaticPopups);
        // A day can only be claimed on an owned card, so the card is bought first. Buying it
        // before the amounts are read keeps its own gems from passing for the claim's rewards.
        if (action == "claim the monthly card's daily rewards")
        {
            game.Card.OnBuyMonthlyCard();
        }

        var gems = game.Record.GetItemAmount(ItemKey.GEM);
        var cash = game.Record.GetItemAmount(ItemKey.CASH);
        switch (action)
        {
            case "buy the starter sale":
                // The sale's window has to be running, because a purchase outside it grants
                // nothing.
                game.Offers.TryStartOfferTime(OfferType.STARTER_SALE);
                var sale = game.Offers.GetCommonOfferData(OfferType.STARTER_SALE)!;
                Assert.Equal(1, RecordWrites.During(() => game.Offers.OnBuySpecialOffer(sale)));
                Assert.True(game.Record.Offers.Single(o => o.offerType == OfferType.STARTER_SALE).hasBeenBought);
                break;
            case "buy the monthly card":
                Assert.Equal(1, RecordWrites.During(game.Card.OnBuyMonthlyCard));
                Assert.True(game.Card.IsMonthlyCardActive());
                break;
            default:
                Assert.Equal(1, RecordWrites.During(game.Card.CollectDailyRewards));
                Assert.False(game.Card.CanCollectDailyReward());
                break;
        }

        // Either currency may rise, since the three actions need not grant the same one.
        Assert.True(game.Record.GetItemAmount(ItemKey.GEM) > gems || game.Record.GetItemAmount(ItemKey.CASH) > cash, $"'{action}' granted nothing");
    }

    /// <summary>
    /// With the list emptied no popup opens by itself, so the starter sale does not start before
    /// the test starts it.
    /// </summary>
    private static void NoAutomaticPopups(MainMenuSceneManager menu) => menu.AutomaticPopupManager!.automaticPopups.Clear();
}
