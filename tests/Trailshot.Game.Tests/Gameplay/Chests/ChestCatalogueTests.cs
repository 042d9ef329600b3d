/*
 * Checks the chest catalogue loader from both sides: the shipped assets must load without problems
 * and give a chest for any draw, while broken or absent JSON must yield null plus a readable
 * problem. The failing cases point a registry at a temporary root of their own, so the shipped
 * assets play no part in them. Each temporary folder is deleted in a finally block, so a failed
 * assertion leaves nothing behind.
 */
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
        // A first-time chest must be the very object that the id lookup returns, not an equal
        // copy.
        Assert.All(catalogue.ftueChests, ftue => Assert.Same(ftue, catalogue.GetChestData(ftue.chestID)));
        Assert.Equal(100f, catalogue.allChestData.Sum(c => c.dropChance));
        // With the chances adding up to 100, the whole draws 0 to 99 must each land on a chest; a
        // gap in the ranges would show up as null.
        Assert.All(Enumerable.Range(0, 100), draw => Assert.NotNull(catalogue.GetDropChest(draw)));
        Assert.Equal(ItemKey.WoodChest, catalogue.GetChestData(ChestRarity.Wood)?.itemKey);
    }

    [Theory]
    [InlineData("""{ "allChestData": [{ "chestID": "a" }], "ftueChests": ["b"] }""", "ftueChests[0]: no chest kind has the id 'b'")]
    [InlineData("""{ "allChestData": [{ "chestID": "a" }, { "chestID": "a" }] }""", "allChestData[1]: chestID: 'a' is empty or used twice; held chests find their kind by it")]
    [InlineData("""{ "allChestData": [{ "chestID": "a", "dropChance": 70 }, { "chestID": "b", "dropChance": 40 }] }""", "allChestData: the drop chances add up to 110, more than 100")]
    [InlineData("""{ "allChestData": [{ "chestID": "a", "rarity": "Platinum" }] }""", "allChestData[0].rarity")]
    public void A_broken_catalogue_is_refused_with_the_reason(string json, string expected)
    {
        var root = Directory.CreateTempSubdirectory("trailshot-chests-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "Chests"));
            File.WriteAllText(Path.Combine(root, "Chests", "AllChestData.json"), json);

            var catalogue = ChestCatalogueLoader.Load(new DataAssetRegistry(root), out var problems);

            Assert.Null(catalogue);
            // A substring match, because an expected text may be just the start of the problem:
            // the rarity case names only the path of the bad value.
            Assert.Contains(problems, p => p.Contains(expected, StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void A_missing_catalogue_is_reported_not_thrown()
    {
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
}
