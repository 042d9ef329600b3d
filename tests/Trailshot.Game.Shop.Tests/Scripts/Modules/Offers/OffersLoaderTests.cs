/*
 * Loads the offers catalogue from two places: the shipped assets folder, which must give no
 * problems, and a temporary folder holding a single broken offer. OffersLoader hands back the
 * catalogue and lists what it found wrong through its out parameter. One bad offer leaves no
 * catalogue at all, and the problem names both the offer's place in the list and the faulty value.
 */
using Scripts.Modules.MonthlyCard;
using Scripts.Modules.Offers.Data;
using Trailshot.Engine.Assets;
using Trailshot.Game.Tests.Support;

namespace Trailshot.Game.Tests.Offers;

public sealed class OffersLoaderTests : IDisposable
{
    private readonly GameHost _game = new();
    /// <summary>
    /// xUnit builds a new instance of the class for each test and each theory row, so every broken
    /// offer gets a folder of its own.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("trailshot-offers-").FullName;

    public void Dispose()
    {
        _game.Dispose();
        // The delete must be recursive, as the broken rows leave an Offers folder with a file
        // inside.
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void The_shipped_offers_and_card_load_whole()
    {
        var assets = new DataAssetRegistry(AssetsFolder.Find());

        var catalogue = OffersLoader.Load(assets, out var problems);
        var card = MonthlyCardLoader.Load(assets, out var cardProblems);

        // Checked before the values are used, so a failure lists the problems instead of ending in
        // a null reference further down.
        Assert.Empty(problems.Concat(cardProblems));
        Assert.Equal([OfferType.STARTER_SALE, OfferType.REWARD_OFFER], catalogue!.Value.Offers.Select(o => o.OfferType));
        Assert.All(catalogue.Value.Offers, o => Assert.NotNull(o.Popup));
        Assert.NotNull(card!.Popup);
    }

    public static TheoryData<string, string> Broken => new()
    {
        // One timed offer as written, what the refusal names.
        { """{ "offerType": "STARTER_SALE", "durationInSeconds": 60, "rewards": [ { "reward": { "Key": "AWM", "Amount": 1 } } ] }""", "reward AWM" },
        { """{ "offerType": "STARTER_SALE", "durationInSeconds": 60, "rewards": [ { "reward": { "Key": "REALMONEY", "Amount": 1 } } ] }""", "reward REALMONEY" },
        { """{ "offerType": "STARTER_SALE", "durationInSeconds": 60, "rewards": [ { "reward": { "Key": "CASH", "Amount": 0 } } ] }""", "amount must be above 0" },
        { """{ "offerType": "STARTER_SALE", "durationInSeconds": 0 }""", "durationInSeconds" },
        { """{ "offerType": "STARTER_SALE", "durationInSeconds": 60, "price": { "Key": "GEM", "Amount": 50 } }""", "price must be a REALMONEY amount" },
        { """{ "offerType": "STARTER_SALE", "durationInSeconds": 60, "price": { "Key": "REALMONEY", "Amount": 0 } }""", "price must be a REALMONEY amount" },
        { """{ "offerType": "MONTHLY_CARD", "durationInSeconds": 60 }""", "offerType" },
        { """{ "offerType": "STARTER_SALE", "durationInSeconds": 60, "view": "Banner" }""", "view 'Banner'" },
        { """{ "offerType": "STARTER_SALE", "durationInSeconds": 60, "conditions": [ { "kind": "Sometimes" } ] }""", "kind 'Sometimes'" },
        { """{ "offerType": "STARTER_SALE", "durationInSeconds": 60, "conditions": [ { "kind": "WaitTimeAutomaticPopup", "automaticPopup": "Nobody" } ] }""", "'Nobody'" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_offer_refuses_the_whole_file_and_says_where(string offer, string named)
    {
        // WriteAllText creates the file but not its folder, so the folder has to come first.
        Directory.CreateDirectory(Path.Combine(_folder, "Offers"));
        // With two dollar signs, single braces are plain JSON and only the doubled ones insert the
        // offer.
        File.WriteAllText(Path.Combine(_folder, "Offers", "OffersData.json"), $$"""{ "commonOffers": [ {{offer}} ] }""");

        var catalogue = OffersLoader.Load(new DataAssetRegistry(_folder), out var problems);

        Assert.Null(catalogue);
        // The offer is alone in its list, hence index 0. Place and fault must stand in the same
        // message; two messages with one each would not do.
        Assert.Contains(problems, p => p.Contains("commonOffers[0]", StringComparison.Ordinal) && p.Contains(named, StringComparison.Ordinal));
    }
}
