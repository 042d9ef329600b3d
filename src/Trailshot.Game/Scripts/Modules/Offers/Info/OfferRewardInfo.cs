using Scripts.Modules.ItemModule;
using Trailshot.Engine.Rendering;

namespace Scripts.Modules.Offers.Info;

/// <summary>One reward line of an offer or of the monthly card.</summary>
public class OfferRewardInfo
{
    public OfferRewardInfo(S_ItemAmount rewardAmount, string itemName, Sprite? itemIcon)
    {
        RewardAmount = rewardAmount;
        ItemName = itemName;
        ItemIcon = itemIcon;
    }

    public S_ItemAmount RewardAmount { get; }

    public string ItemName { get; }

    public Sprite? ItemIcon { get; }
}
