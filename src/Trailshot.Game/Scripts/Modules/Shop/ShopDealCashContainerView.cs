using Trailshot.Engine.Core;

namespace Scripts.Modules.Shop;

/// <summary>The cash section: the daily free cash advertisement first, the cash packs, and the last pack in the large card.</summary>
public class ShopDealCashContainerView : ShopDealContainerView
{
    public Template<ShopDealAdView>? shopDealAdViewTemplate;

    /// <summary>The daily free cash reward.</summary>
    public ShopDeal? shopAdDeal;

    public Template<ShopDealView>? shopBigDealViewTemplate;
    public Transform? bigDealContainer;

    public ShopDealAdView? shopDealAdViewInstance;

    /// <summary>Where bought cash flies to: the shop's cash counter.</summary>
    public override Transform? CurrencyContainer => CounterIcon(ShopScreen?.CashCurrencyView);

    public override void Initialize(List<ShopDeal> deals)
    {
        if (shopDealAdViewTemplate is not null && shopAdDeal is not null)
        {
            shopDealAdViewInstance = shopDealAdViewTemplate.Instantiate(viewsContainer ?? Transform);
            shopDealAdViewInstance.Initialize(shopAdDeal, OnFinishBuy);
        }

        shopDeals = deals;
        for (var i = 0; i < deals.Count; i++)
        {
            var last = i == deals.Count - 1;
            AddCard(last ? shopBigDealViewTemplate : shopDealViewTemplate, last ? bigDealContainer : viewsContainer, deals[i]);
        }
    }
}
