using Scripts.Modules.ItemModule;

namespace Scripts.Modules.Shop;

/// <summary>
/// What makes a deal unsellable. The price is taken before the reward is granted, so a deal whose
/// reward the grant would drop, or whose price the player's whole-number balance cannot meet exactly,
/// must never reach a card.
/// </summary>
public static class ShopDealChecks
{
    public static IEnumerable<string> Problems(ShopDeal? deal)
    {
        if (deal is null)
        {
            yield return "is null";
            yield break;
        }

        var reward = deal.Reward.Key;
        if (ItemsGiverHelper.IsItemGun(reward))
        {
            yield return $"reward {reward}: rifles cannot be granted by a purchase";
        }

        if (ItemsGiverHelper.IsItemChest(reward) && deal.Reward.Amount != 1f)
        {
            yield return $"reward {reward}: a chest deal gives exactly one chest, found {deal.Reward.Amount}";
        }

        // A real-money price is granted without payment, so only a price taken from a balance must be whole:
        // against a balance of 100, a price of 100.4 would leave a shortfall of 0 to cover.
        if (deal.Cost.Key != ItemKey.REALMONEY && deal.Cost.Amount != MathF.Floor(deal.Cost.Amount))
        {
            yield return $"cost {deal.Cost.Key}: must be a whole number, found {deal.Cost.Amount}";
        }

        if (deal.Cost.Amount < 0f)
        {
            yield return $"cost {deal.Cost.Key}: must not be negative, found {deal.Cost.Amount}";
        }
    }
}
