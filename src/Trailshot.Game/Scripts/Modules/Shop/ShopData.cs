using System.Text.Json.Serialization;
using KorvoPackage.DataBaseAndPlayerPrefs;
using Scripts.Modules.ItemModule;
using Trailshot.Engine.Assets;
using Trailshot.Engine.Logging;

namespace Scripts.Modules.Shop;

/// <summary>
/// The shop catalogue: cash packs, gem packs, the shop's ammunition deals and the chest deals at their
/// base price, and the rate of the gems-to-cash conversion. List order is display order.
/// </summary>
public class ShopData : IValidatable
{
    /// <summary>The asset the game reads: assets/Shop/ShopData.json.</summary>
    public const string AssetName = "Shop/ShopData";

    /// <summary>What a chest deal's price grows by, as a share of its base price, for every tour unlocked after the first.</summary>
    public const float ChestPriceRisePerTour = 0.2f;

    public List<ShopDeal> buyCashDeals = [];
    public List<ShopDeal> buyGemsDeals = [];
    public List<ShopDeal> ammoDeals = [];
    public List<ShopDeal> chestDeals = [];

    /// <summary>Cash received per gem; positive.</summary>
    public int cashPerGemConversionAmount = 1;

    [JsonIgnore]
    public List<ShopDeal> GemDeals => buyGemsDeals;

    [JsonIgnore]
    public List<ShopDeal> CashDeals => buyCashDeals;

    [JsonIgnore]
    public List<ShopDeal> AmmoDeals => ammoDeals;

    [JsonIgnore]
    public int CashPerGemConversionAmount => cashPerGemConversionAmount;

    /// <summary>Every deal of the catalogue, section by section.</summary>
    [JsonIgnore]
    public IEnumerable<ShopDeal> AllDeals => buyCashDeals.Concat(buyGemsDeals).Concat(ammoDeals).Concat(chestDeals);

    /// <summary>Fresh copies of the chest deals, priced for the tours the player has unlocked.</summary>
    public List<ShopDeal> GetChestsDeals()
    {
        var deals = new List<ShopDeal>(chestDeals.Count);
        foreach (var deal in chestDeals)
        {
            var toursAfterFirst = PlayerDataBaseManager.Instance?.TourSaveData.GetNumberOfToursUnlocked() ?? 0;
            deals.Add(new ShopDeal(deal, ChestPrice(deal.Cost.Amount, toursAfterFirst)));
        }

        return deals;
    }

    /// <summary>Base 100: 100 with one tour, 140 with three, 200 with six; base 12 with two tours is 14.4, so 14.</summary>
    public static int ChestPrice(float baseAmount, int toursAfterFirst) =>
        (int)S_ItemAmount.Round((toursAfterFirst * ChestPriceRisePerTour * baseAmount) + baseAmount);

    /// <summary>The first gem pack, in list order, that gives at least <paramref name="gems"/> gems.</summary>
    public ShopDeal? GetGemsDeal(int gems) => FirstCovering(buyGemsDeals, ItemKey.GEM, gems, "Gems");

    /// <summary>The first cash pack, in list order, that gives at least <paramref name="chips"/> cash.</summary>
    public ShopDeal? GetCashDeals(int chips) => FirstCovering(buyCashDeals, ItemKey.CASH, chips, "Chips");

    public IEnumerable<string> Validate()
    {
        if (cashPerGemConversionAmount <= 0)
        {
            yield return $"cashPerGemConversionAmount: must be above 0, found {cashPerGemConversionAmount}";
        }

        foreach (var (list, name) in new[] { (buyCashDeals, nameof(buyCashDeals)), (buyGemsDeals, nameof(buyGemsDeals)), (ammoDeals, nameof(ammoDeals)), (chestDeals, nameof(chestDeals)) })
        {
            for (var i = 0; i < list.Count; i++)
            {
                foreach (var problem in ShopDealChecks.Problems(list[i]))
                {
                    yield return $"{name}[{i}]: {problem}";
                }
            }
        }
    }

    private static ShopDeal? FirstCovering(List<ShopDeal> deals, ItemKey key, int amount, string unit)
    {
        foreach (var deal in deals)
        {
            if (deal is not null && deal.Reward.Key == key && deal.Reward.Amount >= amount)
            {
                return deal;
            }
        }

        Logger.Error("No Deal for " + amount + " " + unit);
        return null;
    }
}
