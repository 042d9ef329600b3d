using System.Globalization;
using KorvoPackage.DataBaseAndPlayerPrefs;
using Scripts.Modules.ItemModule;
using Scripts.Modules.MainMenu;
using Scripts.Modules.Shop;
using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

namespace Scripts.Modules.PlayerInfo;

/// <summary>
/// A currency in the player header: its icon (where earned currency flies to), its amount and an
/// optional plus button that leads to the shop. The owner of the header says when to update.
/// </summary>
public abstract class PlayerCurrencyView : Component
{
    public UIRect? currencyImageRectTransform;
    public UILabel? currencyAmountText;
    public UIButton? plusButton;

    public Transform? CurrencyImageTransform => currencyImageRectTransform?.Transform;

    public virtual void UpdateAmount()
    {
    }

    public virtual void OnClickOnPlusButton()
    {
    }

    protected override void Start() => plusButton?.OnClick.AddListener(OnClickOnPlusButton);

    /// <summary>The held amount with commas between thousands, the same in every device language.</summary>
    protected void ShowAmountOf(ItemKey key)
    {
        var record = PlayerDataBaseManager.Instance;
        if (record is null || currencyAmountText is null)
        {
            return;
        }

        currencyAmountText.Text = record.GetItemAmount(key).ToString("N0", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Only the main menu has a shop tab; elsewhere the plus buttons do nothing. The scroll is skipped
    /// while the main menu has no shop screen.
    /// </summary>
    protected static void OpenShopAt(ShopScreen.ShopContainers container)
    {
        if (MainMenuSceneManager.Instance is not { BottomTabsController: { } tabs } menu || !tabs)
        {
            return;
        }

        tabs.ChangeToShop();
        menu.ShopManager?.ShopScreenInstance?.ScrollToContainer(container);
    }
}
