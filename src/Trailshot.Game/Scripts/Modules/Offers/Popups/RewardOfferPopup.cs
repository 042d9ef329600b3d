using Scripts.Modules.Offers.Info;

namespace Scripts.Modules.Offers.Popups;

/// <summary>The first three rewards plain, the rest highlighted.</summary>
public class RewardOfferPopup : CommonOfferPopup
{
    public override void SpawnRewards() =>
        OfferRewardLines.Spawn(rewardContainers, normalRewardView, specialRewardView, OfferData?.Rewards ?? [], OfferRewardLines.NormalLinesBeforeSpecial);
}
