using Scripts.General;
using Scripts.Modules.MainMenu;
using Scripts.Modules.Offers.Info;
using Scripts.Modules.Offers.Popups;
using Scripts.Modules.Offers.ShopView;
using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

namespace Scripts.Modules.MonthlyCard;

/// <summary>The monthly card's card in the shop's offers carousel, shown while the card can be bought.</summary>
public class MonthlyCardShopView : ShopOfferView
{
    public Template<OfferRewardView>? offerRewardViewTemplate;
    public Transform? instantRewardsContainer;
    public Transform? dailyRewardsContainer;
    public UIButton? buyButton;

    public MonthlyCardManager? MonthlyCardManager => GameManager.Instance?.MonthlyCardManager;

    public void Initialize()
    {
        OfferButtons.Bind(buyButton, OnFinishBuy);
        var data = MonthlyCardManager?.MonthlyCardData;
        OfferRewardLines.Spawn(dailyRewardsContainer, offerRewardViewTemplate, null, data?.DailyRewards ?? []);
        OfferRewardLines.Spawn(instantRewardsContainer, offerRewardViewTemplate, null, data?.InstantRewards ?? []);
    }

    /// <summary>Bought at once; the carousel is rebuilt at the end of the frame and the active card leaves it.</summary>
    public void OnFinishBuy()
    {
        MonthlyCardManager?.OnBuyMonthlyCard();
        MainMenuSceneManager.Instance?.ShopManager?.ShopScreenInstance?.OnFinishBuyOffer();
    }
}
