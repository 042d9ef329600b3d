/*
 * Writes a JSON asset into a fresh temporary folder and loads it through the asset registry, to
 * check that a serializable dictionary and a serializable hash set fill from hand-written text.
 */
using Trailshot.Engine.Assets;

namespace Trailshot.Game.Tests.KorvoPackage.Classes;

public sealed class SerializableCollectionsAssetTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("trailshot-assets-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Both_collections_load_from_a_hand_written_data_asset()
    {
        // The comment, the trailing comma and the two casings of the pair names are deliberate:
        // the load passes only if the registry's reader accepts them.
        File.WriteAllText(Path.Combine(_folder, "prices.json"), """
            {
              // keys in the order the designer wrote them
              "prices": [ { "key": "rifle", "value": 300 }, { "Key": "ammo", "Value": 20 } ],
              "tags": [ "shop", "weekly" ],
            }
            """);

        var table = new DataAssetRegistry(_folder).Load<PriceTable>("prices");

        Assert.Equal(["rifle", "ammo"], table.prices.Select(pair => pair.Key));
        Assert.Equal(20, table.prices["ammo"]);
        Assert.Equal(2, table.tags.Count);
        Assert.True(table.tags.Contains("weekly"));
    }
}
