using System.Globalization;
using KorvoPackage.DataBaseAndPlayerPrefs;
using Scripts.Modules.ItemModule;
using Scripts.Modules.MainMenu;
using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

namespace Scripts.Modules.PlayerInfo;

/// <summary>
/// A currency in the player header: its icon (where earned currency flies to), its amount and an
/// optional plus button that leads to the shop. The owner of the header says when to update.
/// </summary>
public abstract class PlayerCurrencyView : Component
{
    /// <summary>The shop's container of gem deals.</summary>
    public const int GemDealsContainer = 0;

    /// <summary>The shop's container of cash deals.</summary>
    public const int CashDealsContainer = 3;

    static PlayerCurrencyView() => StaticState.Register(() => ScrollShopToContainer = null);

    public UIRect? currencyImageRectTransform;
    public UILabel? currencyAmountText;
    public UIButton? plusButton;

    /// <summary>
    /// Scrolls the main menu's shop so the given container of deals is at the top; set by the shop
    /// screen while it exists (its containers: gems 0, chests 1, ammunition 2, cash 3).
    /// </summary>
    public static Action<int>? ScrollShopToContainer { get; set; }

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

    /// <summary>Only the main menu has a shop tab; elsewhere the plus buttons do nothing.</summary>
    protected static void OpenShopAt(int container)
    {
        if (MainMenuSceneManager.Instance?.BottomTabsController is not { } tabs || !tabs)
        {
            return;
        }

        tabs.ChangeToShop();
        ScrollShopToContainer?.Invoke(container);
    }
}
