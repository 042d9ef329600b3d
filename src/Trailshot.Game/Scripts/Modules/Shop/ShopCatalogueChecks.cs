using Scripts.Modules.Chests;
using Scripts.Modules.Chests.Data;
using Scripts.Modules.Gameplay.Gear.Data;
using Scripts.Modules.ItemModule;

namespace Scripts.Modules.Shop;

/// <summary>The checks of the shop catalogue that need the other catalogues: chests that exist, gem prices the packs cover.</summary>
public static class ShopCatalogueChecks
{
    /// <summary>Chest deals whose chest the chest catalogue does not hold: granting one would open nothing after the price was taken.</summary>
    public static IEnumerable<string> UnknownChests(ShopData shop, AllChestData? chests) =>
        shop.AllDeals.SelectMany(deal => UnknownChest(deal, chests));

    /// <summary>
    /// Gem prices the game can ask for that no gem pack covers: the quick unlock of the longest chest, chest
    /// deals at the last tour's price and ammunition deals. Short of such a price, the player is offered nothing.
    /// </summary>
    public static IEnumerable<string> UncoveredGemPrices(ShopData shop, AllChestData? chests, AllAmmoData? ammo, int tourCount)
    {
        var largestPack = shop.buyGemsDeals.Where(d => d is not null && d.Reward.Key == ItemKey.GEM).Select(d => d.Reward.RoundedAmount).DefaultIfEmpty(0).Max();
        var prices = new List<(string What, int Gems)>();
        foreach (var chest in chests?.allChestData ?? [])
        {
            if (chest is not null)
            {
                // A locked chest's quick unlock, as the chest service prices it: never below one gem.
                prices.Add(($"quick unlock of {chest.chestName}", (int)System.Math.Max(1f, S_ItemAmount.Round(chest.unlockTimeInSeconds / ChestManager.SecondsPerGem))));
            }
        }

        foreach (var deal in shop.chestDeals.Where(IsPricedInGems))
        {
            prices.Add(($"chest deal {deal.Reward.Key}", ShopData.ChestPrice(deal.Cost.Amount, System.Math.Max(0, tourCount - 1))));
        }

        var otherDeals = shop.buyCashDeals.Concat(shop.ammoDeals).Concat(ammo?.allAmmoData.SelectMany(a => a.ammoDeals) ?? []);
        foreach (var deal in otherDeals.Where(IsPricedInGems))
        {
            prices.Add(($"deal {deal.Reward.Key}", deal.Cost.RoundedAmount));
        }

        return prices.Where(p => p.Gems > largestPack).Select(p => $"{p.What} costs {p.Gems} gems, more than the largest gem pack ({largestPack})");
    }

    private static bool IsPricedInGems(ShopDeal deal) => deal is not null && deal.Cost.Key == ItemKey.GEM;

    private static IEnumerable<string> UnknownChest(ShopDeal? deal, AllChestData? chests)
    {
        if (deal is not null && ItemsGiverHelper.IsItemChest(deal.Reward.Key) && chests?.GetChestData(deal.Reward.Key) is null)
        {
            yield return $"reward {deal.Reward.Key}: the chest catalogue holds no such chest";
        }
    }
}
