using Scripts.General;
using Trailshot.Engine.Core;

namespace Scripts.Modules.Shop;

/// <summary>The main menu's shop: a new shop screen each time the shop tab opens, destroyed when it closes.</summary>
public class ShopManager : Component, IInitializable
{
    public Template<ShopScreen>? shopScreen;

    /// <summary>Where the shop screen is made.</summary>
    public Transform? shopScreenContainer;

    /// <summary>The live shop screen; none while the tab is closed.</summary>
    public ShopScreen? shopScreenInstance;

    public ShopData? ShopData => GameManager.Instance?.ShopData;

    public ShopScreen? ShopScreenInstance => shopScreenInstance != null ? shopScreenInstance : null;

    /// <summary>The main menu's start-up step for the shop: the screen is built only when the tab opens.</summary>
    public virtual void Initialize()
    {
    }

    /// <summary>Builds the screen anew, so chest prices and the free advertisement are evaluated now.</summary>
    public void ShowShop()
    {
        CloseShop();
        if (shopScreen is null)
        {
            Runtime.Log.Error("[Shop] The shop has no screen template.");
            return;
        }

        shopScreenInstance = shopScreen.Instantiate(shopScreenContainer ?? Transform);
        shopScreenInstance.OnShowShop();
    }

    public void CloseShop()
    {
        if (shopScreenInstance != null)
        {
            Runtime.Destroy(shopScreenInstance!.SceneObject);
        }

        shopScreenInstance = null;
    }
}
