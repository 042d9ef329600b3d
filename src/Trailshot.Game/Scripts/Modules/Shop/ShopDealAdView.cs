using System.Globalization;
using KorvoPackage.DataBaseAndPlayerPrefs;
using KorvoPackage.HelperScripts;
using Scripts.General;
using Scripts.General.Advertise;
using Scripts.Modules.Purchase;
using Scripts.Modules.Shop.UI;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Shop;

/// <summary>
/// The daily free cash: one rewarded advertisement per UTC calendar day. Its look is set when the card
/// is built and after each attempt, so an advertisement that loads while the shop is open shows only
/// once the shop is built again.
/// </summary>
public class ShopDealAdView : Component
{
    public const string FreeText = "FREE";

    /// <summary>How much the card fades while it cannot be collected.</summary>
    public const float UnavailableAlpha = 0.75f;

    public UIImage? dealImage;
    public UILabel? rewardAmountText;
    public UILabel? costAmountText;
    public UIButton? buyButton;
    public UIImage? buyButtonImage;
    public UIRect? buyButtonRect;

    /// <summary>The flat grey the buy button turns while the card cannot be collected.</summary>
    public Color grayScaleMaterial = new(115, 115, 115, 255);

    public UIGroup? canvasGroup;

    /// <summary>Shown while the card cannot be collected.</summary>
    public SceneObject? collectedParent;

    public ShopDeal? shopDeal;
    public Action<ShopDeal>? buyAction;

    private Color _buttonColour = Color.White;

    public virtual void Initialize(ShopDeal _shopDeal, Action<ShopDeal>? _buyAction)
    {
        shopDeal = _shopDeal;
        buyAction = _buyAction;
        if (dealImage != null)
        {
            dealImage!.Sprite = _shopDeal.DealSprite ?? ShopDealArt.Reward(_shopDeal.Reward);
        }

        if (buyButtonImage != null)
        {
            _buttonColour = buyButtonImage!.Color;
        }

        SetAvailability();
        if (rewardAmountText != null)
        {
            rewardAmountText!.Text = !string.IsNullOrEmpty(_shopDeal.OverrideTitleText)
                ? _shopDeal.OverrideTitleText
                : _shopDeal.Reward.Amount.ToString(CultureInfo.InvariantCulture);
        }

        if (costAmountText != null)
        {
            costAmountText!.Text = FreeText;
        }

        buyButton?.OnClick.AddListener(TryWatchAd);
        if (buyButtonRect != null)
        {
            UILayout.RebuildImmediate(buyButtonRect!);
        }
    }

    /// <summary>The UTC calendar day of the last collection is today's; never collected is the minimum date.</summary>
    public static bool IsCollectedToday()
    {
        var last = PlayerDataBaseManager.Instance?.GetLastCollectedShopAdTime() ?? DateTime.MinValue;
        if (last.Kind == DateTimeKind.Local)
        {
            last = last.ToUniversalTime();
        }

        return last.Date == ThisProjectHelperFunctionsUtility.UtcNow.Date;
    }

    public void TryWatchAd()
    {
        var ads = GameManager.Instance?.AdvertiseService;
        if (!ads)
        {
            Runtime.Log.Error("[Shop] There is no advertise service to show the free cash advertisement.");
            return;
        }

        ads!.ShowRewardedAd(AdvertiseKeys.FreeCashShopKey, OnWatchedAd, SetAvailability);
    }

    private void OnWatchedAd()
    {
        if (shopDeal is null)
        {
            return;
        }

        // The cash and the day's claim in one write, so a kill cannot pay the day twice.
        using (PlayerDataBaseManager.Instance?.BeginChange())
        {
            PurchaseRewards.Give(shopDeal.Reward);
            PlayerDataBaseManager.Instance?.SetLastCollectedShopAd(ThisProjectHelperFunctionsUtility.UtcNow);
        }
        SetAvailability();
        buyAction?.Invoke(shopDeal);
    }

    private void SetAvailability()
    {
        var ads = GameManager.Instance?.AdvertiseService;
        var available = ads && ads!.IsAdReady(AdvertiseKeys.FreeCashShopKey) && !IsCollectedToday();
        if (buyButton != null)
        {
            buyButton!.Interactable = available;
            buyButton.SceneObject.SetActive(available);
        }

        if (buyButtonImage != null)
        {
            buyButtonImage!.Color = available ? _buttonColour : grayScaleMaterial;
        }

        collectedParent?.SetActive(!available);
        if (canvasGroup != null)
        {
            canvasGroup!.Alpha = available ? 1f : UnavailableAlpha;
        }
    }
}
