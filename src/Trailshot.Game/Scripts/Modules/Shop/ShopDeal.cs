using System.Text.Json.Serialization;
using Scripts.Modules.ItemModule;
using Trailshot.Engine.Rendering;

namespace Scripts.Modules.Shop;

/// <summary>
/// One deal: a price and a reward, plus what its card shows. A price in REALMONEY is granted without
/// payment. Read from data assets and never changed; a re-priced copy is made with the copy constructor.
/// </summary>
public class ShopDeal
{
    public S_ItemAmount cost;
    public S_ItemAmount reward;

    /// <summary>Pictures are drawn by code, not stored in the asset; the card falls back to the reward's picture.</summary>
    [JsonIgnore]
    public Sprite? dealSprite;

    /// <summary>Shown as "+{0}%" on the card when above 0.</summary>
    public int extraPercentageValue;

    public bool hasBestDealBadge;

    /// <summary>When not empty, shown instead of the reward amount.</summary>
    public string overrideTitleText = string.Empty;

    public ShopDeal()
    {
    }

    /// <summary>The same deal at another price in the same currency.</summary>
    public ShopDeal(ShopDeal shopDeal, int newCost)
    {
        cost = new S_ItemAmount(shopDeal.cost.Key, newCost);
        reward = shopDeal.reward;
        dealSprite = shopDeal.dealSprite;
        extraPercentageValue = shopDeal.extraPercentageValue;
        hasBestDealBadge = shopDeal.hasBestDealBadge;
        overrideTitleText = shopDeal.overrideTitleText;
    }

    [JsonIgnore]
    public S_ItemAmount Cost => cost;

    [JsonIgnore]
    public S_ItemAmount Reward => reward;

    [JsonIgnore]
    public Sprite? DealSprite => dealSprite;

    [JsonIgnore]
    public int ExtraPercentageValue => extraPercentageValue;

    [JsonIgnore]
    public bool HasBestDealBadge => hasBestDealBadge;

    [JsonIgnore]
    public string OverrideTitleText => overrideTitleText;
}
