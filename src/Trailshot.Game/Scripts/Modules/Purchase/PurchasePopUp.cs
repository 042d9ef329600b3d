/*
 * Shows one deal in a ShopDealView and hands that card OnFinishBuy as its callback, so the card
 * handles the purchase and this popup only closes itself afterwards.
 */
using KorvoPackage.Popups;
using Scripts.Modules.Shop;
using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Purchase;

/// <summary>"Not Enough Gems": one gem pack, bought through its own card; closes once bought.</summary>
public class PurchasePopUp : Component
{
    public PopUpAnimated? popUpAnimated;
    public UILabel? titleText;
    public ShopDealView? shopDealView;
    public UIButton? exitButton;

    public void Initialize(ShopDeal deal, string popUpTitle)
    {
        popUpAnimated?.BringInPopUp();
        if (titleText != null)
        {
            titleText!.Text = popUpTitle;
        }

        shopDealView?.Initialize(deal, OnFinishBuy);
        if (exitButton != null)
        {
            // Cleared first so that a repeated Initialize leaves a single close action on the
            // button.
            exitButton!.OnClick.RemoveAllListeners();
            exitButton.OnClick.AddListener(TerminatePopUp);
        }
    }

    /// <summary>
    /// The deal is ignored; the parameter is there to fit the card's callback.
    /// </summary>
    public void OnFinishBuy(ShopDeal deal) => TerminatePopUp();

    public void TerminatePopUp()
    {
        exitButton?.OnClick.RemoveAllListeners();
        Runtime.Destroy(SceneObject);
    }
}
