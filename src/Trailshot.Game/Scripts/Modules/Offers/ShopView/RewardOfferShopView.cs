using Scripts.Modules.Offers.Info;

namespace Scripts.Modules.Offers.ShopView;

/// <summary>The first three rewards plain, the rest highlighted.</summary>
public class RewardOfferShopView : CommonOfferShopView
{
    public override void SpawnRewards() =>
        OfferRewardLines.Spawn(rewardContainers, normalRewardView, specialRewardView, OfferData?.Rewards ?? [], OfferRewardLines.NormalLinesBeforeSpecial);
}
