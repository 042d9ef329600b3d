/*
 * Fills a screen with one card per gun, for a single rarity or for the owned guns. Initialize must
 * run first: it binds the buttons and opens the common tab. A later tab press goes through
 * SelectTab, which moves the highlight and calls SpawnRarityGunList or SpawnOwnedList; both set
 * currentTab, remove the old cards and pass their guns to SpawnGunList. The cards on show are held
 * in currentListCards, which the spawning, deleting and reordering steps share. While enabled, the
 * list also listens for main-menu tab changes.
 */
using Scripts.General;
using Scripts.Modules.Gameplay.Gear.Data;
using Scripts.Modules.Gameplay.Gear.UI.GunPopup;
using Scripts.Modules.MainMenu.Listeners;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Gameplay.Gear.UI.Inventory;

using Scripts.Utils.ObserverModule;

/// <summary>Every gun by rarity tab (owned ones first), or the owned guns in the order they came.</summary>
public class GunList : Component, IObserver<OnChangedMainMenuTabListenerData>
{
    public Template<GunListCard>? gunListCardPrefab;
    public Template<GunPopUp>? gunPopUpPrefab;
    public Sprite? normalButtonSprite;
    public Sprite? selectedButtonSprite;
    public UIImage? commonButtonImage;
    public UIImage? rareButtonImage;
    public UIImage? epicButtonImage;
    public UIImage? ownedButtonImage;
    public SceneObject? commonNotification;
    public SceneObject? rareNotification;
    public SceneObject? epicNotification;
    public UIButton? commonButton;
    public UIButton? rareButton;
    public UIButton? epicButton;
    public UIButton? ownedButton;
    public UIButton? backButton;
    public Transform? gunListCardParent;

    public Action? backAction;
    /// <summary>
    /// DeletePreviousList destroys just the cards recorded here, so a card spawned without being
    /// added would stay on screen after a tab change.
    /// </summary>
    public List<GunListCard> currentListCards = [];
    public GunPopUp? spawnedGunPopUp;

    /// <summary>None stands for the owned tab.</summary>
    public GearRarity currentTab;

    /// <summary>
    /// Remembered so that Highlight can give this image its normal sprite back when another tab is
    /// chosen.
    /// </summary>
    public UIImage? lastSelectedButton;

    public void Initialize(Action? backAction)
    {
        this.backAction = backAction;
        InitializeNotifications();
        Bind(commonButton, () => SelectTab(commonButtonImage, GearRarity.Common));
        Bind(rareButton, () => SelectTab(rareButtonImage, GearRarity.Rare));
        Bind(epicButton, () => SelectTab(epicButtonImage, GearRarity.Epic));
        Bind(ownedButton, () => SelectTab(ownedButtonImage, GearRarity.None));
        Bind(backButton, GoBack);
        // Must be set before UpdateOrderList, which chooses the list to build from it.
        currentTab = GearRarity.Common;
        UpdateOrderList();
        Highlight(commonButtonImage);
    }

    public void InitializeNotifications()
    {
        var gear = GearViewContext.Gear;
        commonNotification?.SetActive(gear?.HasNewGunsOfRarity(GearRarity.Common) == true);
        rareNotification?.SetActive(gear?.HasNewGunsOfRarity(GearRarity.Rare) == true);
        epicNotification?.SetActive(gear?.HasNewGunsOfRarity(GearRarity.Epic) == true);
    }

    /// <summary>Opening a rarity tab counts as having seen its new guns.</summary>
    public void SpawnRarityGunList(GearRarity rarity)
    {
        currentTab = rarity;
        var guns = GearViewContext.Catalogue?.allGunData.GetAllGunDataOfRarity(rarity) ?? [];
        var gear = GearViewContext.Gear;
        // The new marks are removed before InitializeNotifications reads them again below, so the
        // dot of the opened tab goes out in the same call. Without a gear record there is nothing
        // to clear or save.
        if (gear is not null)
        {
            gear.RemoveNewGunsOfRarity(rarity);
            GearViewContext.Save();
        }

        InitializeNotifications();
        DeletePreviousList();
        SpawnGunList(guns);
    }

    public void SpawnOwnedList()
    {
        currentTab = GearRarity.None;
        DeletePreviousList();
        SpawnGunList(GearViewContext.Gear?.GetAllOwnedGuns() ?? []);
    }

    /// <summary>Owned guns first; each group keeps the order it was given in.</summary>
    public void SpawnGunList(List<GunData> guns)
    {
        currentListCards = [];
        if (gunListCardPrefab is null || gunListCardParent is null)
        {
            return;
        }

        // Two filtered passes over the same list keep the given order inside each group: with B
        // and D owned, A, B, C, D comes out as B, D, A, C.
        foreach (var gun in guns.Where(g => IsGunUnlocked(g.gunType)).Concat(guns.Where(g => !IsGunUnlocked(g.gunType))))
        {
            var card = gunListCardPrefab.Instantiate(gunListCardParent);
            card.Initialize(gun);
            // The handler captures this turn's gun, so each card opens the popup of its own gun.
            card.InfoButton?.OnClick.AddListener(() => SpawnGunPopUp(gun));
            currentListCards.Add(card);
        }
    }

    public void DeletePreviousList()
    {
        foreach (var card in currentListCards)
        {
            if (card != null)
            {
                // Hidden at once, so the old cards are not drawn beside the new ones until the end of the frame.
                card.SceneObject.SetActive(false);
                Runtime.Destroy(card.SceneObject);
            }
        }

        currentListCards = [];
    }

    /// <summary>Rebuilds the shown tab with the current gun's card on top.</summary>
    public void UpdateOrderList()
    {
        // SelectTab does not come through here, so the current gun is moved to the top on
        // Initialize but not on a tab press.
        if (currentTab == GearRarity.None)
        {
            SpawnOwnedList();
        }
        else
        {
            SpawnRarityGunList(currentTab);
        }

        var selected = currentListCards.FirstOrDefault(card => card.IsSelected);
        if (selected != null)
        {
            // The card moves both among its siblings and in the list, so the order on screen and
            // in currentListCards stays the same. If the current gun is not in this tab, nothing
            // moves.
            selected!.Transform.SetAsFirstSibling();
            currentListCards.Remove(selected);
            currentListCards.Insert(0, selected);
        }
    }

    public void SpawnGunPopUp(GunData gun)
    {
        // The earlier popup goes first, so opening another gun's details does not stack a second
        // popup over it.
        if (spawnedGunPopUp != null)
        {
            Runtime.Destroy(spawnedGunPopUp!.SceneObject);
        }

        if (gunPopUpPrefab is null)
        {
            return;
        }

        // Placed under the list's parent, which makes it a sibling of the list and not one of its
        // children.
        spawnedGunPopUp = gunPopUpPrefab.Instantiate(Transform.Parent);
        spawnedGunPopUp.Initialize(gun);
    }

    public void GoBack()
    {
        backAction?.Invoke();
        Runtime.Destroy(SceneObject);
    }

    /// <summary>
    /// A gun counts as owned when the gear record has save data for it; with no gear record every
    /// gun counts as locked.
    /// </summary>
    public bool IsGunUnlocked(GunType gunType) => GearViewContext.Gear?.GetGun(gunType) is not null;

    /// <summary>Any change of the main-menu tab takes the list away.</summary>
    public void ReceiveNotification(OnChangedMainMenuTabListenerData? data) => Runtime.Destroy(SceneObject);

    protected override void OnEnable() => GameManager.Instance?.GlobalListeners?.OnChangedMainMenuTabListener.Subscribe(this);

    protected override void OnDisable() => GameManager.Instance?.GlobalListeners?.OnChangedMainMenuTabListener.Unsubscribe(this);

    private static void Bind(UIButton? button, Action action)
    {
        if (button != null)
        {
            // Clearing first keeps a second Initialize from running the same action twice per
            // press, but it also drops listeners added by anyone else.
            button!.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(action);
        }
    }

    private void SelectTab(UIImage? image, GearRarity tab)
    {
        Highlight(image);
        if (tab == GearRarity.None)
        {
            SpawnOwnedList();
        }
        else
        {
            SpawnRarityGunList(tab);
        }
    }

    private void Highlight(UIImage? image)
    {
        // The old image is reset before the new one is set, so pressing the open tab again still
        // leaves it highlighted.
        if (lastSelectedButton != null)
        {
            lastSelectedButton!.Sprite = normalButtonSprite;
        }

        if (image != null)
        {
            image!.Sprite = selectedButtonSprite;
        }

        lastSelectedButton = image;
    }
}
