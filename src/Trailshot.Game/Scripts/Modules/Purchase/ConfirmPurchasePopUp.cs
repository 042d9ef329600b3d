using System.Globalization;
using KorvoPackage.Popups;
using Scripts.General;
using Scripts.Modules.ItemModule;
using Scripts.Modules.Shop;
using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Purchase;

/// <summary>Shows a deal once more and buys it on confirmation: the buy action, then the reward, then it closes.</summary>
public class ConfirmPurchasePopUp : Component
{
    public PopUpAnimated? popUpAnimated;
    public UILabel? titleText;
    public ShopDealView? shopDealView;
    public UIButton? confirmPurchaseButton;
    public UIButton? exitButton;
    public UIButton? backgroundExitButton;
    public UIButton? gemCostBuyButton;
    public UIRect? gemCostBuyRect;
    public UILabel? buyButtonGemCostText;

    /// <summary>The price on the confirm button, with its currency's picture, for a deal not paid in gems.</summary>
    public UILabel? confirmPurchaseCostText;

    public UIImage? confirmPurchaseCostIcon;

    public ShopDeal? shopDeal;
    public Action? buyAction;

    public void Initialize(ShopDeal deal, string popUpTitle, Action? buyAction)
    {
        shopDeal = deal;
        this.buyAction = buyAction;
        popUpAnimated?.BringInPopUp();
        if (titleText != null)
        {
            titleText!.Text = popUpTitle;
        }

        if (shopDealView != null)
        {
            shopDealView!.Initialize(deal, null);
            shopDealView.SetViewForConfirmPurchase();
        }

        Bind(confirmPurchaseButton, TryBuyShopDeal);
        Bind(exitButton, TerminatePopUp);
        Bind(backgroundExitButton, TerminatePopUp);
        if (deal.Cost.Key == ItemKey.GEM)
        {
            confirmPurchaseButton?.SceneObject.SetActive(false);
            gemCostBuyButton?.SceneObject.SetActive(true);
            Bind(gemCostBuyButton, TryBuyShopDeal);
            if (buyButtonGemCostText != null)
            {
                buyButtonGemCostText!.Text = deal.Cost.Amount.ToString(CultureInfo.InvariantCulture);
            }

            if (gemCostBuyRect != null)
            {
                UILayout.RebuildImmediate(gemCostBuyRect!);
            }
        }
        else
        {
            gemCostBuyButton?.SceneObject.SetActive(false);

            // The deal card's own price sits on its hidden buy button, so the confirm button says what it costs.
            PriceTag.Show(deal.Cost, confirmPurchaseCostText, confirmPurchaseCostIcon);
        }

        var reward = deal.Reward.Key;
        if (reward is >= ItemKey.StarterAmmo and <= ItemKey.InfernoAmmo)
        {
            shopDealView?.ForceXOnAmountText();
        }
    }

    /// <summary>Short of the price, this popup stays open under the popup that offers the shortfall.</summary>
    public void TryBuyShopDeal()
    {
        if (shopDeal is not null)
        {
            PurchaseManager.TryPurchaseShopDeal(shopDeal, CollectShopDeal, null);
        }
    }

    public void CollectShopDeal()
    {
        buyAction?.Invoke();
        if (shopDeal is not null)
        {
            PurchaseRewards.Give(shopDeal.Reward);
        }

        TerminatePopUp();
    }

    public void TerminatePopUp()
    {
        confirmPurchaseButton?.OnClick.RemoveAllListeners();
        exitButton?.OnClick.RemoveAllListeners();
        backgroundExitButton?.OnClick.RemoveAllListeners();
        gemCostBuyButton?.OnClick.RemoveAllListeners();
        Runtime.Destroy(SceneObject);
    }

    private static void Bind(UIButton? button, Action action)
    {
        if (button != null)
        {
            button!.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(action);
        }
    }
}
