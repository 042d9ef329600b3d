using Scripts.Modules.Chests.Data;
using Scripts.Modules.Gameplay.Gear.Data;
using Scripts.Utils.Assets;
using Trailshot.Engine.Assets;
using Trailshot.Engine.Logging;

namespace Scripts.Modules.Shop;

/// <summary>Reads the shop catalogue and checks it against the chest and ammunition catalogues.</summary>
public static class ShopCatalogueLoader
{
    private const string LogTag = "[Start-up]";

    /// <summary>
    /// The catalogue, or an empty one when it is missing or would sell what cannot be given. Gem prices
    /// no pack covers are reported, and the catalogue kept: only those shortfalls go without an offer.
    /// </summary>
    public static ShopData Load(DataAssetRegistry? assets, AllChestData? chests, AllAmmoData? ammo, int tourCount)
    {
        var shop = SceneAssets.LoadOptional<ShopData>(assets, ShopData.AssetName, LogTag);
        if (shop is null)
        {
            return new ShopData();
        }

        var unknown = ShopCatalogueChecks.UnknownChests(shop, chests).ToList();
        if (unknown.Count > 0)
        {
            foreach (var problem in unknown)
            {
                Logger.Error($"{LogTag} {ShopData.AssetName}: {problem}");
            }

            return new ShopData();
        }

        foreach (var problem in ShopCatalogueChecks.UncoveredGemPrices(shop, chests, ammo, tourCount))
        {
            Logger.Error($"{LogTag} {ShopData.AssetName}: {problem}");
        }

        return shop;
    }
}
