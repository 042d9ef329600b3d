/*
 * Presents a single catalogue ammunition type together with the player's stock of it, and routes
 * presses to the type's popup or to the shop. Initialize does all the drawing and wiring from the
 * catalogue entry it is given. While enabled, the card listens for gear changes and answers by
 * running Initialize again with the stored entry, so whatever Initialize does must stand being
 * repeated. That is why handlers are cleared before they are added.
 */
using KorvoPackage.DataBaseAndPlayerPrefs;
using Scripts.General;
using Scripts.Modules.Gameplay.Gear.Data;
using Scripts.Modules.Gameplay.Gear.Listeners;
using Scripts.Modules.Gameplay.Gear.UI.Widgets;
using Scripts.Modules.MainMenu;
using Scripts.Modules.Offers.Data;
using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Gameplay.Gear.UI.Ammo;

using Scripts.Utils.ObserverModule;

/// <summary>One ammunition type: stats, magazine and stock, the current one marked; a press opens its popup.</summary>
public class AmmoListCard : Component, IObserver<OnChangedGearListenerData>
{
    /// <summary>The offer during which the Inferno card leads to the shop.</summary>
    public OfferType infernoAmmoOfferType;

    public UILabel? bulletNameText;
    public UILabel? stockText;

    /// <summary>Nothing writes it.</summary>
    public UILabel? lockedText;

    public AmmoStatBar? scoreBonusStatBar;
    public AmmoStatBar? damageStatBar;
    public AmmoStatBar? penetrationStatBar;
    public AmmoAmountInventoryView? ammoAmountView;
    public UIImage? backgroundImage;
    public UIImage? bulletImage;
    public UIImage? selectedBackgroundImage;

    /// <summary>Marks the current ammunition.</summary>
    public SceneObject? selectedParent;

    public UIButton? cardButton;
    public UIButton? goToDealButton;

    public AmmoData? ammoData;

    /// <summary>None when the type has no stock record.</summary>
    public AmmoSaveData? ammoSaveData;

    public void Initialize(AmmoData ammo)
    {
        ammoData = ammo;
        ammoSaveData = GearViewContext.Gear?.GetAmmo(ammo.ammoType);
        if (bulletNameText != null)
        {
            bulletNameText!.Text = ammo.ammoName;
        }

        if (bulletImage != null)
        {
            bulletImage!.Sprite = ammo.ammoSprite;
        }

        AmmoStock.ShowStats(ammo, scoreBonusStatBar, damageStatBar, penetrationStatBar, ammoAmountView);
        if (stockText != null)
        {
            stockText!.Text = AmmoStock.CardText(ammo, ammoSaveData);
        }

        // IsSelected reads ammoData, so this has to follow the assignment at the top of
        // Initialize.
        SetRarity(ammo.rarity, IsSelected());
        if (cardButton != null)
        {
            cardButton!.SceneObject.SetActive(true);
            cardButton.OnClick.RemoveAllListeners();
            cardButton.OnClick.AddListener(OnClickOnCardButton);
        }

        HandleGoToDeal();
    }

    /// <summary>
    /// Compares with the record's current type at the time of the call, so the answer changes as
    /// soon as the record does. Without a gear record the left side is null, which equals no type,
    /// and the result is false.
    /// </summary>
    public bool IsSelected() => ammoData is not null && GearViewContext.Gear?.GetCurrentAmmo()?.ammoType == ammoData.ammoType;

    public void SetRarity(GearRarity rarity, bool isSelected)
    {
        var catalogue = GearViewContext.Catalogue;
        if (isSelected)
        {
            // A selected card takes two sprites: its own background from the ammunition data, and
            // the selection background from the gun data, which guns and ammunition share by
            // rarity.
            SetSprite(backgroundImage, catalogue?.allAmmoData.GetAmmoListSelectedBackground(rarity));
            SetSprite(selectedBackgroundImage, catalogue?.allGunData.GetSelectedBackground(rarity));
        }
        else
        {
            // The selection sprite is left as it was here, since selectedParent is switched off
            // below and the sprite is set anew when the card is next selected.
            SetSprite(backgroundImage, catalogue?.allAmmoData.GetAmmoListBackground(rarity));
        }

        selectedParent?.SetActive(isSelected);
    }

    /// <summary>The shop shortcut shows only on the Inferno card, and only while its offer runs.</summary>
    public void HandleGoToDeal()
    {
        if (goToDealButton == null)
        {
            return;
        }

        // Starts from hidden and unwired, so a refresh after the offer has ended takes the
        // shortcut away again. The offer is checked only when Initialize runs, not continuously.
        goToDealButton!.SceneObject.SetActive(false);
        goToDealButton.OnClick.RemoveAllListeners();
        // Comparing with true makes a missing database manager count as no running offer.
        var running = PlayerDataBaseManager.Instance?.HasOfferRunning(infernoAmmoOfferType) == true;
        if (running && ammoData?.ammoType == AmmoType.Inferno)
        {
            goToDealButton.SceneObject.SetActive(true);
            goToDealButton.OnClick.AddListener(GoToDeal);
        }
    }

    public void GoToDeal()
    {
        var menu = MainMenuSceneManager.Instance;
        var tabs = menu?.BottomTabsController;
        if (tabs != null)
        {
            tabs!.ChangeToShop();
        }
    }

    public void OnClickOnCardButton()
    {
        // The popup belongs to the inventory manager, so the card passes only the type, and the
        // popup looks up the entry itself.
        var manager = MainMenuSceneManager.Instance?.GearInventoryManager;
        if (manager != null && ammoData is not null)
        {
            manager!.SpawnBulletPopup(ammoData.ammoType);
        }
    }

    /// <summary>Selections and purchases show at once.</summary>
    public void ReceiveNotification(OnChangedGearListenerData? data)
    {
        // The subscription starts on enable, which can come before Initialize; until a type is set
        // there is nothing to redraw.
        if (ammoData is not null)
        {
            Initialize(ammoData);
        }
    }

    protected override void OnEnable() => GameManager.Instance?.GlobalListeners?.OnChangedGearListener.Subscribe(this);

    protected override void OnDisable() => GameManager.Instance?.GlobalListeners?.OnChangedGearListener.Unsubscribe(this);

    private static void SetSprite(UIImage? image, Trailshot.Engine.Rendering.Sprite? sprite)
    {
        if (image != null)
        {
            image!.Sprite = sprite;
        }
    }
}
