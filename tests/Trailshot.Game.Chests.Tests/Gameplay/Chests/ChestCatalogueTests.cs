/*
 * Checks that the chest catalogue loader accepts the shipped data and refuses damaged data with a
 * reason. The first test loads the real assets folder and looks chests up by id, rarity and draw.
 * The others give the loader a temporary folder holding an edited copy of the shipped JSON, a tiny
 * hand-written one or nothing at all. A refusal shows as a null catalogue plus messages in the
 * problems list, and AssertRefused checks both.
 */
using System.Text.Json.Nodes;
using Scripts.Modules.Chests.Data;
using Scripts.Modules.ItemModule;
using Trailshot.Engine.Assets;

namespace Trailshot.Game.Tests.Gameplay.Chests;

public sealed class ChestCatalogueTests
{
    [Fact]
    public void The_shipped_catalogue_loads_with_first_time_chests_and_chances_that_always_give_a_chest()
    {
        var catalogue = ChestCatalogueLoader.Load(new DataAssetRegistry(AssetsFolder.Find()), out var problems);

        Assert.Empty(problems);
        Assert.NotNull(catalogue);
        Assert.Equal(4, catalogue.AmountOfFtueChests);
        // Looking up by id must give the very same object, so a first-time chest is an entry of
        // the catalogue and not a copy of one.
        Assert.All(catalogue.ftueChests, ftue => Assert.Same(ftue, catalogue.GetChestData(ftue.chestID)));
        Assert.Equal(100f, catalogue.allChestData.Sum(c => c.dropChance));
        // Draws run from 0 to 99. With chances that add up to 100, each of them must land on a
        // chest.
        Assert.All(Enumerable.Range(0, 100), draw => Assert.NotNull(catalogue.GetDropChest(draw)));
        Assert.Equal(ItemKey.WoodChest, catalogue.GetChestData(ChestRarity.Wood)?.itemKey);
        // Goes through the enum itself, so a rarity added later fails here until it has its four
        // pictures.
        Assert.All(Enum.GetValues<ChestRarity>(), rarity =>
        {
            var visual = catalogue.GetChestVisualData(rarity);
            Assert.NotNull(visual);
            Assert.All([visual.closedSprite, visual.openSprite, visual.openVfxSprite, visual.chestPopUpBackgroundSprite], Assert.NotNull);
        });
        // These ids are looked up as plain text, so renaming one in the data breaks the lookup
        // without a compile error.
        Assert.All(["free", "weekly_first", "weekly_second", "weekly_third", "weekly_rest"], id => Assert.NotNull(catalogue.GetChestData(id)));
    }

    // Holes in an otherwise shipped catalogue that would only show later, as a purchase that opens
    // nothing, a free or advertisement chest that cannot be found, a chest without pictures or cash.
    [Theory]
    [InlineData("shop_gold", "remove", "the item ShopGoldChest must open a Gold chest kind (the first kind with that item key), found none")]
    [InlineData("wood", "rarity:FTUE", "the item WoodChest must open a Wood chest kind (the first kind with that item key), found wood")]
    [InlineData("free", "rarity:Gold", "no chest kind of rarity Free; the game opens one by its rarity")]
    [InlineData("Silver", "remove visual", "allChestVisualData: no pictures for the rarity Silver, which chest kinds use")]
    [InlineData("bronze", "no cash", "tourCashReward: 'bronze' rolls its rewards and needs cash for at least the first tour")]
    public void An_incomplete_catalogue_is_refused_when_it_loads(string target, string change, string expected)
    {
        // The shipped file is parsed and changed in memory; the edited text is later written to a
        // temporary folder, so the real asset stays as it is.
        var shipped = JsonNode.Parse(File.ReadAllText(Path.Combine(AssetsFolder.Find(), "Chests", "AllChestData.json")))!;
        var kinds = shipped["allChestData"]!.AsArray();
        // Null when the target is a rarity, as in the "remove visual" case, which searches the
        // pictures instead and does not use this. The other changes need a chest kind with that
        // id.
        var kind = kinds.FirstOrDefault(k => (string?)k!["chestID"] == target);
        switch (change)
        {
            case "remove":
                kinds.Remove(kind);
                break;
            case "no cash":
                // The list stays present but empty, so it is the missing first tour's cash that is
                // refused, not a missing field.
                kind!["tourCashReward"] = new JsonArray();
                break;
            case "remove visual":
                var visuals = shipped["allChestVisualData"]!.AsArray();
                visuals.Remove(visuals.First(v => (string?)v!["rarity"] == target));
                break;
            default:
                // Cuts off the prefix: "rarity:FTUE" writes "FTUE". The item key is left alone, so
                // for "wood" the message still finds that kind, now with the wrong rarity.
                kind!["rarity"] = change["rarity:".Length..];
                break;
        }

        AssertRefused(shipped.ToJsonString(), expected);
    }

    /// <summary>
    /// Small catalogues with one fault to look for in each, such as chances of 70 + 40 = 110. Other
    /// problems may be reported beside it, since the expected text has to appear in just one of the
    /// messages.
    /// </summary>
    [Theory]
    [InlineData("""{ "allChestData": [{ "chestID": "a" }], "ftueChests": ["b"] }""", "ftueChests[0]: no chest kind has the id 'b'")]
    [InlineData("""{ "allChestData": [{ "chestID": "a" }, { "chestID": "a" }] }""", "allChestData[1]: chestID: 'a' is empty or used twice; held chests find their kind by it")]
    [InlineData("""{ "allChestData": [{ "chestID": "a", "dropChance": 70 }, { "chestID": "b", "dropChance": 40 }] }""", "allChestData: the drop chances add up to 110, more than 100")]
    [InlineData("""{ "allChestData": [{ "chestID": "a", "rarity": "Platinum" }] }""", "allChestData[0].rarity")]
    public void A_broken_catalogue_is_refused_with_the_reason(string json, string expected) => AssertRefused(json, expected);

    [Fact]
    public void A_missing_catalogue_is_reported_not_thrown()
    {
        // The folder exists but is empty, so what is missing is the catalogue file and not the
        // root.
        var root = Directory.CreateTempSubdirectory("trailshot-chests-").FullName;
        try
        {
            Assert.Null(ChestCatalogueLoader.Load(new DataAssetRegistry(root), out var problems));
            Assert.Contains(problems, p => p.Contains("does not exist", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>
    /// Writes the JSON where the loader looks for it, under Chests in a fresh root, then loads from
    /// that root. The expected text is matched as part of a message, so wording around it may
    /// change. The folder is deleted even when an assertion fails.
    /// </summary>
    private static void AssertRefused(string json, string expected)
    {
        var root = Directory.CreateTempSubdirectory("trailshot-chests-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "Chests"));
            File.WriteAllText(Path.Combine(root, "Chests", "AllChestData.json"), json);

            var catalogue = ChestCatalogueLoader.Load(new DataAssetRegistry(root), out var problems);

            Assert.Null(catalogue);
            Assert.Contains(problems, p => p.Contains(expected, StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
