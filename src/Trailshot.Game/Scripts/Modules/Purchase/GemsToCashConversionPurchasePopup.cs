/*
 * Offers to cover a cash shortfall with gems. Initialize has SetupConversion work out the gem
 * price and the cash it yields, shows both and binds the buttons. Buying goes through
 * PurchaseManager, which calls OnFinishBuy only once the gems are covered; that gives the cash and
 * closes the popup.
 */
using System.Globalization;
using KorvoPackage.Popups;
using Scripts.General;
using Scripts.Modules.ItemModule;
using Trailshot.Engine.Core;
using Trailshot.Engine.Logging;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Purchase;

/// <summary>"Not Enough Cash": turns whole gems into at least the missing cash.</summary>
public class GemsToCashConversionPurchasePopup : Component
{
    public PopUpAnimated? popUpAnimated;
    public UILabel? titleText;

    /// <summary>The gems to pay.</summary>
    public UILabel? priceText;

    /// <summary>The cash to get.</summary>
    public UILabel? amountToGetText;

    public UIButton? exitButton;
    public UIButton? buyButton;

    public int cashToGetOnConversion;
    public int gemNeededToConvert;

    public void Initialize(int cashAmountNeeded, string popUpTitle)
    {
        popUpAnimated?.BringInPopUp();
        if (titleText != null)
        {
            titleText!.Text = popUpTitle;
        }

        // Has to come before the labels are written, as it sets both numbers they show.
        SetupConversion(cashAmountNeeded);
        if (amountToGetText != null)
        {
            amountToGetText!.Text = cashToGetOnConversion.ToString(CultureInfo.InvariantCulture);
        }

        if (priceText != null)
        {
            priceText!.Text = gemNeededToConvert.ToString(CultureInfo.InvariantCulture);
        }

        exitButton?.OnClick.AddListener(TerminatePopUp);
        buyButton?.OnClick.AddListener(TryBuy);
    }

    /// <summary>Whole gems, rounded up, so the player gets at least the shortfall (rate 10, 55 short: 6 gems for 60).</summary>
    public void SetupConversion(int cashNeeded)
    {
        // A missing game manager or missing shop data ends up as rate 0 and takes the error path
        // below.
        var rate = GameManager.Instance?.ShopData?.CashPerGemConversionAmount ?? 0;
        if (rate <= 0)
        {
            Logger.Error("[Purchase] There is no positive cash-per-gem rate; cash cannot be bought with gems.");
            gemNeededToConvert = 0;
            cashToGetOnConversion = 0;
            // With no valid rate the price would be 0 gems, which any balance covers, so the
            // button is hidden.
            buyButton?.SceneObject.SetActive(false);
            return;
        }

        // The cast matters: integer division would turn 55 / 10 into 5 before the ceiling could
        // round it up.
        gemNeededToConvert = (int)MathF.Ceiling(cashNeeded / (float)rate);
        cashToGetOnConversion = rate * gemNeededToConvert;
    }

    /// <summary>
    /// When gems are short this popup stays open, and the last argument lets the gem offer appear.
    /// </summary>
    public void TryBuy() => PurchaseManager.TryPurchase(new S_ItemAmount(ItemKey.GEM, gemNeededToConvert), OnFinishBuy, null, true);

    /// <summary>
    /// Runs inside the record change that PurchaseManager opens, so the gems taken and the cash
    /// given are written together.
    /// </summary>
    public void OnFinishBuy()
    {
        PurchaseRewards.Give(new S_ItemAmount(ItemKey.CASH, cashToGetOnConversion));
        TerminatePopUp();
    }

    public void TerminatePopUp() => Runtime.Destroy(SceneObject);
}
