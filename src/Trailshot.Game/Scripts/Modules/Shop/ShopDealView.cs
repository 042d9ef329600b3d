using System.Globalization;
using Scripts.General;
using Scripts.Modules.ItemModule;
using Scripts.Modules.Purchase;
using Scripts.Modules.Shop.UI;
using Trailshot.Engine.Core;
using Trailshot.Engine.Logging;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Shop;

/// <summary>
/// A deal card: the deal's picture, reward and price, and a buy button: a chest deal opens the chest
/// popup to buy it, any other deal asks for confirmation before paying. Once paid, the card's buy
/// action runs and then the reward is granted.
/// </summary>
public class ShopDealView : Component
{
    public const string ConfirmTitle = "CONFIRM PURCHASE?";

    public UIImage? dealImage;

    /// <summary>Optional: the picture of the price's currency.</summary>
    public UIImage? costImage;

    public UILabel? rewardAmountText;
    public UILabel? costAmountText;
    public UIButton? buyButton;
    public UIRect? buyButtonRect;

    /// <summary>Optional: the bonus badge.</summary>
    public SceneObject? extraPercentageView;

    public UILabel? extraPercentageText;

    /// <summary>Optional.</summary>
    public SceneObject? bestDealBadge;

    public UIRect? itemIconRect;
    public bool useXOnRewardAmountText;

    public ShopDeal? shopDeal;
    public Action<ShopDeal>? buyAction;

    public virtual void Initialize(ShopDeal _shopDeal, Action<ShopDeal>? _buyAction)
    {
        shopDeal = _shopDeal;
        buyAction = _buyAction;
        if (dealImage != null)
        {
            var picture = _shopDeal.DealSprite ?? ShopDealArt.Reward(_shopDeal.Reward);
            dealImage!.Sprite = picture;
            dealImage.SceneObject.SetActive(picture is not null);
        }

        WriteRewardText();

        // A real-money price is a price in the store's currency, with its cents, not a count of coins.
        PriceTag.Show(_shopDeal.Cost, costAmountText, costImage);

        if (buyButton != null)
        {
            buyButton!.OnClick.RemoveAllListeners();
            buyButton.OnClick.AddListener(TryBuyShopDeal);
        }

        if (extraPercentageView != null)
        {
            var extra = _shopDeal.ExtraPercentageValue;
            extraPercentageView!.SetActive(extra > 0);
            if (extra > 0 && extraPercentageText != null)
            {
                extraPercentageText!.Text = string.Format(CultureInfo.InvariantCulture, "+{0}%", extra);
            }
        }

        bestDealBadge?.SetActive(_shopDeal.HasBestDealBadge);
        if (buyButtonRect != null)
        {
            UILayout.RebuildImmediate(buyButtonRect!);
        }
    }

    public void TryBuyShopDeal()
    {
        if (shopDeal is null)
        {
            return;
        }

        if (ItemsGiverHelper.IsItemChest(shopDeal.Reward.Key))
        {
            // The chest popup in buy mode shows what the chest holds, buys it and opens it at once.
            var chests = GameManager.Instance?.ChestManager;
            if (!chests)
            {
                Logger.Error("[Shop] There is no chest service to sell the chest.");
                return;
            }

            chests!.SpawnBuyChestPopUp(shopDeal, OnFinishBuy);
            return;
        }

        var popups = GameManager.Instance?.PurchasePopUpManager;
        if (popups == null)
        {
            Logger.Error("[Shop] There is no purchase popup service to confirm the purchase.");
            return;
        }

        popups!.ShowConfirmPurchasePopUp(shopDeal, ConfirmTitle, OnFinishBuy);
    }

    /// <summary>The look inside the confirmation popup: no buy button of its own, the picture centred.</summary>
    public void SetViewForConfirmPurchase()
    {
        buyButton?.SceneObject.SetActive(false);
        if (itemIconRect != null)
        {
            itemIconRect!.AnchoredPosition = itemIconRect.AnchoredPosition with { Y = 0f };
        }
    }

    public void ForceXOnAmountText()
    {
        useXOnRewardAmountText = true;
        WriteRewardText();
    }

    private void OnFinishBuy()
    {
        if (shopDeal is not null)
        {
            buyAction?.Invoke(shopDeal);
        }
    }

    private void WriteRewardText()
    {
        if (rewardAmountText == null || shopDeal is null)
        {
            return;
        }

        var amount = shopDeal.Reward.Amount.ToString(CultureInfo.InvariantCulture);
        rewardAmountText!.Text = !string.IsNullOrEmpty(shopDeal.OverrideTitleText)
            ? shopDeal.OverrideTitleText
            : useXOnRewardAmountText ? "x" + amount : amount;
    }
}
