/*
 * Shows one ammunition type with its deals and lets the player make it the current one. Initialize
 * looks the type up in the catalogue, wires the buttons and then fills the parts through the Set
 * methods, which all read currentAmmoData and so must run after it is set. Stock and selection are
 * not kept here but read from the gear record at each call. While enabled, the popup listens for
 * gear changes and redraws only what depends on that record: the stock text, the select button and
 * the selection mark.
 */
using System.Globalization;
using Scripts.General;
using Scripts.Modules.Gameplay.Gear.Data;
using Scripts.Modules.Gameplay.Gear.Listeners;
using Scripts.Modules.Gameplay.Gear.UI.Widgets;
using Scripts.Modules.MainMenu;
using Scripts.Modules.Shop;
using Trailshot.Engine.Core;
using Trailshot.Engine.Logging;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Gameplay.Gear.UI.Ammo;

using Scripts.Utils.ObserverModule;

/// <summary>
/// One ammunition type in detail: name, rarity, stock, stats and magazine, the deals that sell it,
/// and the button that makes it current. It follows the gear record while open, so a purchase made
/// in it shows its new stock once the stock has been added.
/// </summary>
public class BulletPopup : Component, IObserver<OnChangedGearListenerData>
{
    public UILabel? titleText;
    public UILabel? subTitleText;

    /// <summary>Nothing writes it.</summary>
    public UILabel? rarityText;

    public UILabel? stockAmountText;
    public UIImage? bulletIcon;
    public AmmoStatBar? scoreBonusView;
    public AmmoStatBar? damageView;
    public AmmoStatBar? penetrationView;
    public UIImage? rarityImage;
    public Sprite? commonBackgroundSprite;
    public Sprite? rareBackgroundSprite;
    public Sprite? epicBackgroundSprite;

    /// <summary>The magazine.</summary>
    public AmmoAmountInventoryView? bulletAmmoView;

    public UIButton? closeButton;
    public UIButton? selectButton;
    public UIImage? selectButtonImage;

    /// <summary>The look of a selection that is refused.</summary>
    public UIMaterial? grayMaterial;

    public SceneObject? dealsContainer;

    /// <summary>The deal cards placed in the popup, in order.</summary>
    public List<ShopDealView> deals = [];

    /// <summary>Marks the current ammunition.</summary>
    public UIImage? selectedParent;

    /// <summary>
    /// Set by Initialize, and null before it or when the catalogue lacks the type; the methods that
    /// use it check for null first.
    /// </summary>
    public AmmoData? currentAmmoData;

    public void Initialize(AmmoType ammoType)
    {
        currentAmmoData = GearViewContext.Catalogue?.allAmmoData.GetAmmoData(ammoType);
        if (currentAmmoData is null)
        {
            Logger.Error($"[Gear] There is no ammunition {ammoType} in the catalogue to show.");
            return;
        }

        // Handlers are added without clearing earlier ones, so Initialize is to be called once for
        // each popup instance.
        selectButton?.OnClick.AddListener(OnClickOnSelectButton);
        closeButton?.OnClick.AddListener(OnClickOnCloseButton);
        SetTexts();
        SetRarityBackground();
        SetBulletIcon();
        SetStats();
        SetDeals();
        UpdateSelectButton();
        SetSelected();
    }

    public void SetTexts()
    {
        if (currentAmmoData is null)
        {
            return;
        }

        SetText(titleText, currentAmmoData.ammoName);
        SetText(subTitleText, currentAmmoData.rarity.ToString());
        SetStockText();
    }

    /// <summary>
    /// Kept apart from SetTexts so a gear change can refresh the stock alone. It writes the bare
    /// amount, without the cards' prefix: a stock of 12 reads "12" here and "Stock    x12" on a
    /// card. A type with no stock record reads "0".
    /// </summary>
    public void SetStockText()
    {
        if (currentAmmoData is null)
        {
            return;
        }

        var text = currentAmmoData.ammoType == AmmoType.Starter
            ? AmmoStock.Unlimited
            : (GearViewContext.Gear?.GetAmmo(currentAmmoData.ammoType)?.ammoAmount ?? 0).ToString(CultureInfo.InvariantCulture);
        SetText(stockAmountText, text);
    }

    public void SetRarityBackground()
    {
        if (currentAmmoData is null)
        {
            return;
        }

        var rarity = currentAmmoData.rarity;
        if (rarityImage != null)
        {
            // Common and any rarity not named here share the common background.
            rarityImage!.Sprite = rarity switch
            {
                GearRarity.Epic => epicBackgroundSprite,
                GearRarity.Rare => rareBackgroundSprite,
                _ => commonBackgroundSprite,
            };
        }

        if (selectedParent != null)
        {
            // Only the sprite is chosen here, whether or not the type is current; SetSelected
            // decides if the mark is visible.
            selectedParent!.Sprite = GearViewContext.Catalogue?.allGunData.GetSelectedBackground(rarity);
        }
    }

    public void SetBulletIcon()
    {
        if (bulletIcon != null && currentAmmoData is not null)
        {
            bulletIcon!.Sprite = currentAmmoData.ammoSprite;
        }
    }

    public void SetStats()
    {
        if (currentAmmoData is not null)
        {
            AmmoStock.ShowStats(currentAmmoData, scoreBonusView, damageView, penetrationView, bulletAmmoView);
        }
    }

    public void SetDeals()
    {
        if (currentAmmoData is null)
        {
            return;
        }

        var ammoDeals = currentAmmoData.ammoDeals;
        if (ammoDeals.Count == 0)
        {
            dealsContainer?.SetActive(false);
            return;
        }

        dealsContainer?.SetActive(true);
        // All views are hidden first, so those beyond the number of deals stay hidden: with three
        // views and two deals, the third remains off.
        foreach (var view in deals)
        {
            view.SceneObject.SetActive(false);
        }

        for (var i = 0; i < ammoDeals.Count; i++)
        {
            // Deals fill the views by index. With two views and three deals, the first two are
            // shown, then index 2 logs the error and ends the loop.
            if (i >= deals.Count)
            {
                Logger.Error(string.Format(CultureInfo.InvariantCulture, "BulletPopup can't support more than {0} deals", deals.Count));
                return;
            }

            deals[i].SceneObject.SetActive(true);
            deals[i].Initialize(ammoDeals[i], OnFinishBuy);
        }
    }

    /// <summary>Another type can be made current when it is Starter or has stock left.</summary>
    public bool CanSelectBullet()
    {
        // The type already in use is refused too, as there is nothing to switch to; the button is
        // therefore grey on the current ammunition.
        if (currentAmmoData is null || IsSelected())
        {
            return false;
        }

        // Starter passes without a look at its stock. For other types a missing record counts as
        // 0, so 0 is refused and 1 is enough.
        return currentAmmoData.ammoType == AmmoType.Starter || (GearViewContext.Gear?.GetAmmo(currentAmmoData.ammoType)?.ammoAmount ?? 0) > 0;
    }

    public void UpdateSelectButton()
    {
        var can = CanSelectBullet();
        if (selectButton != null)
        {
            selectButton!.Interactable = can;
        }

        // A null material takes the grey look off again once selection is allowed.
        UIMaterial.Apply(selectButtonImage, can ? null : grayMaterial);
    }

    /// <summary>
    /// False when there is no gear record, because a null current type equals no ammunition type.
    /// </summary>
    public bool IsSelected() => currentAmmoData is not null && GearViewContext.Gear?.GetCurrentAmmo()?.ammoType == currentAmmoData.ammoType;

    public void SetSelected() => selectedParent?.SceneObject.SetActive(IsSelected());

    public void OnClickOnSelectButton()
    {
        var gear = GearViewContext.Gear;
        // The rule is checked again on the press itself, since the record may have changed after
        // the button was last updated.
        if (currentAmmoData is null || gear is null || !CanSelectBullet())
        {
            return;
        }

        gear.SetCurrentAmmo(currentAmmoData);
        // Saved after the change so the new choice is in what gets written. The button and mark
        // are then refreshed directly, without relying on a gear notification.
        GearViewContext.Save();
        UpdateSelectButton();
        SetSelected();
    }

    /// <summary>
    /// The popup does not destroy itself; the inventory manager that opens bullet popups also
    /// removes them.
    /// </summary>
    public void OnClickOnCloseButton() => MainMenuSceneManager.Instance?.GearInventoryManager?.RemoveBulletPopup();

    /// <summary>Runs before the bought stock is added; the gear notification that follows shows the new stock.</summary>
    public void OnFinishBuy(ShopDeal deal) => UpdateSelectButton();

    public void ReceiveNotification(OnChangedGearListenerData? data)
    {
        // The payload is not read. Name, rarity, stats and deals come from the catalogue entry,
        // which a gear change does not replace, so they are not redrawn. If no type is set, the
        // stock text is left alone, the button is disabled and the mark hidden.
        SetStockText();
        UpdateSelectButton();
        SetSelected();
    }

    /// <summary>
    /// Subscribing on enable and unsubscribing on disable keeps a closed or hidden popup from being
    /// notified.
    /// </summary>
    protected override void OnEnable() => GameManager.Instance?.GlobalListeners?.OnChangedGearListener.Subscribe(this);

    protected override void OnDisable() => GameManager.Instance?.GlobalListeners?.OnChangedGearListener.Unsubscribe(this);

    private static void SetText(UILabel? label, string text)
    {
        if (label != null)
        {
            label!.Text = text;
        }
    }
}
