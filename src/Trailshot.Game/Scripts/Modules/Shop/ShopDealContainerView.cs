using Scripts.General;
using Scripts.Modules.MainMenu;
using Trailshot.Engine.Core;

namespace Scripts.Modules.Shop;

/// <summary>One section of the shop: a card per deal, in list order; a buy sends the reward's icons to the shop's counter.</summary>
public class ShopDealContainerView : Component
{
    /// <summary>The layout the cards are made in.</summary>
    public Transform? viewsContainer;

    public Template<ShopDealView>? shopDealViewTemplate;

    public List<ShopDealView> shopDealViews = [];
    public List<ShopDeal> shopDeals = [];

    public ShopScreen? ShopScreen => MainMenuSceneManager.Instance?.ShopManager?.ShopScreenInstance;

    /// <summary>Where bought currency flies to: the shop's gem counter.</summary>
    public virtual Transform? CurrencyContainer => CounterIcon(ShopScreen?.PlayerGemCurrencyView);

    public virtual void Initialize(List<ShopDeal> deals)
    {
        shopDeals = deals;
        foreach (var deal in deals)
        {
            AddCard(shopDealViewTemplate, viewsContainer, deal);
        }
    }

    /// <summary>Only cash and gems fly; a chest or ammunition reward shows no effect.</summary>
    public virtual void OnFinishBuy(ShopDeal deal)
    {
        if (CurrencyContainer is { } target)
        {
            GameManager.Instance?.ItemsManager?.TravelCurrency(deal.Reward, true, target);
        }
    }

    protected static Transform? CounterIcon(Scripts.Modules.PlayerInfo.PlayerCurrencyView? counter) =>
        counter == null ? null : counter!.CurrencyImageTransform ?? counter.Transform;

    protected void AddCard(Template<ShopDealView>? template, Transform? parent, ShopDeal deal)
    {
        if (template is null)
        {
            Runtime.Log.Error("[Shop] A shop section has no card template.");
            return;
        }

        var card = template.Instantiate(parent ?? Transform);
        shopDealViews.Add(card);
        card.Initialize(deal, OnFinishBuy);
    }
}
