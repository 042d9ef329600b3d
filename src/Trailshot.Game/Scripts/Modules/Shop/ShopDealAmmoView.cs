/*
 * Reuses the ordinary deal card but replaces its purchase step: the click opens the popup for the
 * reward's ammunition type, and a fixed word takes the place of the price.
 */
using Scripts.General;
using Scripts.Modules.MainMenu;

namespace Scripts.Modules.Shop;

/// <summary>An ammunition deal: its card leads to the ammunition popup, where the ammunition is bought.</summary>
public class ShopDealAmmoView : ShopDealView
{
    public const string BuyText = "BUY";

    public override void Initialize(ShopDeal _shopDeal, Action<ShopDeal>? _buyAction)
    {
        base.Initialize(_shopDeal, _buyAction);
        if (buyButton != null)
        {
            // The base class has just attached TryBuyShopDeal; left in place, one click would also
            // ask to confirm a purchase.
            buyButton!.OnClick.RemoveAllListeners();
            buyButton.OnClick.AddListener(OpenAmmoPopup);
        }

        if (costAmountText != null)
        {
            costAmountText!.Text = BuyText;
        }

        costImage?.SceneObject.SetActive(false);
    }

    private void OpenAmmoPopup()
    {
        var ammo = GameManager.Instance?.AllGearData?.allAmmoData;
        // Without a deal or the ammunition catalogue there is no type to look up, so the click
        // does nothing.
        if (shopDeal is null || ammo is null)
        {
            return;
        }

        MainMenuSceneManager.Instance?.GearInventoryManager?.SpawnBulletPopup(ammo.GetAmmoType(shopDeal.Reward.Key));
    }
}
