using System.Text.Json.Serialization;
using Scripts.Modules.ItemModule;
using Trailshot.Engine.Assets;
using Trailshot.Engine.Logging;

namespace Scripts.Modules.Shop;

/// <summary>
/// The shop catalogue, as far as the purchase popups use it so far: the gem packs that cover a gem
/// shortfall and the rate of the gems-to-cash conversion. List order is display order.
/// </summary>
public class ShopData : IValidatable
{
    /// <summary>The asset the game reads: assets/Shop/ShopData.json.</summary>
    public const string AssetName = "Shop/ShopData";

    public List<ShopDeal> buyGemsDeals = [];

    /// <summary>Cash received per gem; positive.</summary>
    public int cashPerGemConversionAmount = 1;

    [JsonIgnore]
    public List<ShopDeal> GemDeals => buyGemsDeals;

    [JsonIgnore]
    public int CashPerGemConversionAmount => cashPerGemConversionAmount;

    /// <summary>The first gem pack, in list order, that gives at least <paramref name="gems"/> gems.</summary>
    public ShopDeal? GetGemsDeal(int gems)
    {
        foreach (var deal in buyGemsDeals)
        {
            if (deal is not null && deal.Reward.Key == ItemKey.GEM && deal.Reward.Amount >= gems)
            {
                return deal;
            }
        }

        Logger.Error("No Deal for " + gems + " Gems");
        return null;
    }

    public IEnumerable<string> Validate()
    {
        if (cashPerGemConversionAmount <= 0)
        {
            yield return $"cashPerGemConversionAmount: must be above 0, found {cashPerGemConversionAmount}";
        }

        for (var i = 0; i < buyGemsDeals.Count; i++)
        {
            if (buyGemsDeals[i] is null)
            {
                yield return $"buyGemsDeals[{i}]: is null";
            }
        }
    }
}
