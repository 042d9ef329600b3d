/*
 * Checks the purchase fields of a single OfferSaveData under a fixed clock: empty when new,
 * stamped on purchase, cleared by a reset. The date is kept as text, so the format itself is part
 * of what is checked.
 */
using KorvoPackage.HelperScripts;
using Scripts.Modules.Offers.Data;
using Scripts.Modules.Offers.Save;
using Trailshot.Engine.Timing;
using Trailshot.Game.Tests.Support;

namespace Trailshot.Game.Tests.Offers;

public sealed class OfferSaveDataTests : IDisposable
{
    private readonly GameHost _game = new();

    public OfferSaveDataTests() => ThisProjectHelperFunctionsUtility.Clock = new ManualClock(new DateTimeOffset(2025, 3, 9, 15, 0, 0, TimeSpan.Zero));

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_purchase_stamps_now_in_UTC_and_a_reset_writes_the_minimum_date()
    {
        var offer = new OfferSaveData(OfferType.STARTER_SALE);
        Assert.Null(offer.endOfferTime);
        Assert.Null(offer.offerBoughtTime);
        Assert.False(offer.hasBeenBought);

        offer.OnBoughtOffer();

        Assert.True(offer.hasBeenBought);
        // Round-trip format: seven decimals, and a Z marking UTC.
        Assert.Equal("2025-03-09T15:00:00.0000000Z", offer.offerBoughtTime);

        offer.ResetOfferBought();

        Assert.False(offer.hasBeenBought);
        // Compared as a parsed date, so the reset's exact text is left open.
        Assert.Equal(DateTime.MinValue, HelperFunctionsUtility.ToDateTime(offer.offerBoughtTime));
    }
}
