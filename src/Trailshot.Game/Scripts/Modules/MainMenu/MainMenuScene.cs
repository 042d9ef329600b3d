using System.Numerics;
using KorvoPackage.Core;
using KorvoPackage.Popups;
using Scripts.General.UI;
using Scripts.General;
using Scripts.Modules.AutomaticPopups;
using Scripts.Modules.Offers.CommonOffers;
using Scripts.Modules.Offers.Data;
using Scripts.Modules.Offers.HUD;
using Scripts.Modules.Chests.UI;
using Scripts.Modules.Gameplay.Gear.UI.Templates;
using Scripts.Modules.Leaderboards.View.EndWeeklyLeagueViews;
using Scripts.Modules.Leaderboards.View.Templates;
using Scripts.Modules.MainMenu.Inventory;
using Scripts.Modules.MainMenu.UI;
using Scripts.Modules.PlayerInfo.ChooseName;
using Scripts.Modules.QuestMissions.DailyAndWeeklyQuests.MainMenuUIPage;
using Scripts.Modules.Shop;
using Scripts.Modules.Shop.UI;
using Scripts.Modules.Tours.UI;
using Scripts.Modules.Tours.Unlock;
using Scripts.Utils.Assets;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.Scenes;
using Trailshot.Engine.UI;

namespace Scripts.Modules.MainMenu;

/// <summary>
/// The main-menu scene "01 - MainMenu": the header strip, the home tab, the area the other tabs' screens
/// are made in, the bottom tabs, the popup queue and the cover that fades away as the scene opens.
/// </summary>
public static class MainMenuScene
{
    /// <summary>
    /// Far below the loading screen's 900, so the loading screen lies over this cover while both
    /// exist.
    /// </summary>
    public const int CoverSortingOrder = 90;

    /// <summary>
    /// The null-forgiving mark relies on ApplicationManager having a name for the main menu.
    /// </summary>
    public static string SceneName => ApplicationManager.GetSceneName(ApplicationScene.MainMenu)!;

    public static void Register(SceneRegistry registry) => registry.Register(SceneName, context => Build(context));

    /// <summary>Builds the scene; its manager is returned before anything of the scene has come up.</summary>
    public static MainMenuSceneManager Build(SceneBuildContext context)
    {
        var canvasObject = context.CreateObject("Canvas");
        ScreenCanvas.Create(canvasObject);
        var canvas = canvasObject.Transform;
        UIBuilder.Panel(canvas, "Backdrop", GearUIStyle.Backdrop).Stretched().FillsWindow();

        var root = context.CreateObject("MainMenuSceneManager");
        var menu = root.AddComponent<MainMenuSceneManager>();
        // Popups hang directly on the canvas, not in a tab area, so they are not confined to the
        // space between header and bottom tabs.
        menu.popupsParent = canvas;
        // States and Home are two areas of the same size and place: the home tab is built once and
        // stays in its own, while the other tabs' screens are made in States.
        menu.stateParent = TabArea(canvas, "States");
        var home = TabArea(canvas, "Home");
        menu.homeParent = home.SceneObject;
        menu.selectTourView = TourCarouselTemplate.Build(home, GameManager.Instance?.AllTours);
        ChestHomeTemplate.Build(home, root, menu, context.Runtime.Services?.Assets);
        menu.pageManager = QuestsButtonTemplate.Build(home);
        // Needs stateParent, set above, because the shop opens its screen in that area.
        menu.shopManager = Shop(root, menu.stateParent, context);

        var gear = root.AddComponent<GearInventoryManager>();
        var screens = GearScreenTemplates.Create();
        gear.gearInventoryViewTemplate = screens.Inventory;
        gear.ammoListTemplate = screens.AmmoTab;
        gear.bulletPopupTemplate = screens.BulletPopup;
        menu.gearInventoryManager = gear;
        // The queue must exist before the popups below can be registered with it.
        menu.popUpManager = root.AddComponent<PopupManager>();
        menu.popUpManager.defaultParent = canvas;
        var unlockTour = UnlockTourPopUpTemplate.Create();
        RegisterPopup(root.Transform, menu.popUpManager, unlockTour, UnlockTourPopUpTemplate.Priority);
        root.AddComponent<UnlockTourManager>().unlockTourPopUpTemplate = unlockTour;
        menu.popUpManager.endWeeklyLeaguePopUp = RegisterPopup(root.Transform, menu.popUpManager, EndWeeklyLeaderboardPopUpTemplate.Create(), EndWeeklyLeaderboardPopUp.Priority);

        // The word list is optional: without the asset an empty list object is passed on, and the
        // header is still built.
        var bannedWords = SceneAssets.LoadOptional<BannedWordList>(context.Runtime.Services?.Assets, BannedWordList.AssetName, "[Main menu]") ?? new BannedWordList();
        BuildOffers(context, root, home, menu);
        MainMenuHeaderTemplate.Build(canvas, menu, bannedWords);
        menu.bottomTabsController = BottomTabsTemplate.Build(canvas, root);
        Cover(context);
        return menu;
    }

    // The timed offers with their badge slots on the home tab, and the popups the menu opens by itself.
    private static void BuildOffers(SceneBuildContext context, SceneObject root, Transform home, MainMenuSceneManager menu)
    {
        // One catalogue feeds both the offers and the automatic popups. If it cannot be had, both
        // managers are still added and get empty lists, so the menu's references to them are set
        // either way.
        var catalogue = OffersLoader.Load(context.Runtime.Services?.Assets);
        var offers = root.AddComponent<SpecialOffersManager>();
        offers.commonOffersData = catalogue?.Offers ?? [];
        menu.specialOffersManager = offers;
        menu.specialOffersHudManager = OfferSlotsTemplate.Build(home, root);
        var popups = root.AddComponent<AutomaticPopupManager>();
        popups.automaticPopups = catalogue?.Popups ?? [];
        menu.automaticPopupManager = popups;
    }

    // The queue keeps an inactive stand-in of each of its popups and copies it to show it.
    private static T RegisterPopup<T>(Transform parent, PopupManager queue, Template<T> template, int priority)
        where T : PopupItem, new()
    {
        var holder = new SceneObject(template.Name, parent);
        holder.SetActive(false);
        var stand = holder.AddComponent<T>();
        stand.priority = priority;
        stand.SetSpawnTemplate(template);
        queue.popupItems.Add(stand);
        return stand;
    }

    // Between the header strip and the bottom tabs.
    private static Transform TabArea(Transform canvas, string name)
    {
        var area = UIBuilder.Element(canvas, name).Stretch();
        // The area loses the height of both bars, and its centre moves by half their difference.
        // With a header of 200 and tabs of 100 it is 300 shorter and sits 50 lower, which leaves
        // 200 free at the top and 100 at the bottom.
        area.SizeDelta = new Vector2(0f, -(MainMenuHeaderTemplate.Height + BottomTabsTemplate.Height));
        area.AnchoredPosition = new Vector2(0f, (BottomTabsTemplate.Height - MainMenuHeaderTemplate.Height) / 2f);
        return area.Transform;
    }

    private static ShopManager Shop(SceneObject root, Transform tabArea, SceneBuildContext context)
    {
        var shop = root.AddComponent<ShopManager>();
        // The deal is optional; the screen template is created with null when there is none.
        var adDeal = SceneAssets.LoadOptional<ShopDeal>(context.Runtime.Services?.Assets, ShopScreenTemplate.AdDealAsset, "[Main menu]");
        shop.shopScreen = ShopScreenTemplate.Create(adDeal);
        shop.shopScreenContainer = tabArea;
        return shop;
    }

    private static void Cover(SceneBuildContext context)
    {
        // The cover gets an object of its own because MainMenuFade destroys the whole object it
        // sits on when the fade ends; on the menu's canvas it would take the menu with it.
        var o = context.CreateObject("MainMenuFade");
        ScreenCanvas.Create(o, CoverSortingOrder);
        var cover = UIBuilder.Panel(o.Transform, "Cover", Color.Black).Stretched().FillsWindow();
        // Lets clicks reach the menu while the cover is still fading.
        cover.PointerTarget = false;
        var fade = o.AddComponent<MainMenuFade>();
        // Without this group MainMenuFade would remove the cover at once in its Start instead of
        // fading it.
        fade.canvasGroup = o.AddComponent<UIGroup>();
    }
}
