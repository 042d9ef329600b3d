using Scripts.Modules.AutomaticPopups.PopupConditions;
using Scripts.Modules.ItemModule;

namespace Scripts.Modules.Offers.Data;

/// <summary>
/// One timed offer as the assets write it. <see cref="view"/> picks its look: "StarterSale" and
/// "RewardOffer" highlight the rewards after the third, "Common" shows them all alike.
/// </summary>
public class CommonOfferAsset
{
    public OfferType offerType;
    public string view = "Common";
    public string title = string.Empty;
    public float durationInSeconds;

    /// <summary>What the offer costs, in real money; shown on its buy buttons. The desktop build takes no payment.</summary>
    public S_ItemAmount? price;
    public List<OfferRewardAsset> rewards = [];
    public List<ConditionAsset> conditions = [];
}
