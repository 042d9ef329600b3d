using Scripts.Modules.AutomaticPopups.PopupConditions;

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
    public List<OfferRewardAsset> rewards = [];
    public List<ConditionAsset> conditions = [];
}
