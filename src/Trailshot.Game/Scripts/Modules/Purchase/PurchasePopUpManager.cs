using Scripts.General;
using Scripts.Modules.Shop;
using Trailshot.Engine.Core;
using Trailshot.Engine.Logging;

namespace Scripts.Modules.Purchase;

/// <summary>
/// The three purchase popups: the confirmation of a deal, "Not Enough Cash" (gems to cash) and
/// "Not Enough Gems" (one gem pack). Each is made at the top level from its template; showing a kind
/// again replaces the one shown.
/// </summary>
public class PurchasePopUpManager : Component
{
    public const string NotEnoughCashTitle = "Not Enough Cash";
    public const string NotEnoughGemsTitle = "Not Enough Gems";

    public Template<PurchasePopUp>? purchasePopUpTemplate;
    public Template<GemsToCashConversionPurchasePopup>? gemsToCashConversionPurchasePopupTemplate;
    public Template<ConfirmPurchasePopUp>? confirmPurchasePopUpTemplate;

    public PurchasePopUp? purchasePopUp;
    public ConfirmPurchasePopUp? confirmPurchasePopUp;
    public GemsToCashConversionPurchasePopup? gemsToCashConversionPurchasePopupInstance;

    public ShopData? ShopData => GameManager.Instance?.ShopData;

    public void ShowBuyCashPopUp(int cashAmount)
    {
        if (gemsToCashConversionPurchasePopupTemplate is null)
        {
            Logger.Error("[Purchase] The \"Not Enough Cash\" popup has no template.");
            return;
        }

        DestroyIfAlive(gemsToCashConversionPurchasePopupInstance);
        gemsToCashConversionPurchasePopupInstance = gemsToCashConversionPurchasePopupTemplate.Instantiate((Transform?)null);
        gemsToCashConversionPurchasePopupInstance.Initialize(cashAmount, NotEnoughCashTitle);
    }

    /// <summary>Offers the first gem pack that covers the shortfall; without one nothing opens (the catalogue says why).</summary>
    public void ShowBuyGemsPopUp(int gemsAmount)
    {
        var deal = ShopData?.GetGemsDeal(gemsAmount);
        if (deal is null || purchasePopUpTemplate is null)
        {
            return;
        }

        DestroyIfAlive(purchasePopUp);
        purchasePopUp = purchasePopUpTemplate.Instantiate((Transform?)null);
        purchasePopUp.Initialize(deal, NotEnoughGemsTitle);
    }

    public void ShowConfirmPurchasePopUp(ShopDeal shopDeal, string popUpTitle, Action? buyAction)
    {
        if (confirmPurchasePopUpTemplate is null)
        {
            Logger.Error("[Purchase] The confirmation popup has no template.");
            return;
        }

        DestroyIfAlive(confirmPurchasePopUp);
        confirmPurchasePopUp = confirmPurchasePopUpTemplate.Instantiate((Transform?)null);
        confirmPurchasePopUp.Initialize(shopDeal, popUpTitle, buyAction);
    }

    private void DestroyIfAlive(Component? popup)
    {
        if (popup != null)
        {
            Runtime.DestroyImmediate(popup!.SceneObject);
        }
    }
}
