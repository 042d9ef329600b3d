/*
 * Assembles by hand the objects the gear screens need and registers the result under several scene
 * names. Build works in order of dependence: the record, then the game services, the canvas, the
 * menu with its templates, and last the GearDemo component with its button bar. Nothing is opened
 * during the build; GearDemo does that when it starts, using the screen name Build gave it. The
 * bar's buttons later call the same component, so scene names and buttons share one route.
 */
using System.Numerics;
using KorvoPackage.DatabaseAndData;
using KorvoPackage.DataBaseAndPlayerPrefs;
using KorvoPackage.Popups;
using Scripts.Audio;
using Scripts.General.UI;
using Scripts.General;
using Scripts.Modules.Gameplay.Gear.Data;
using Scripts.Modules.Gameplay.Gear.UI.Ammo;
using Scripts.Modules.Gameplay.Gear.UI.Inventory;
using Scripts.Modules.Gameplay.Gear.UI.Templates;
using Scripts.Modules.ItemModule;
using Scripts.Modules.MainMenu;
using Scripts.Modules.MainMenu.Inventory;
using Scripts.Modules.Purchase;
using Scripts.Modules.Shop;
using Scripts.Modules.Tours;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.Scenes;
using Trailshot.Engine.UI;

namespace Trailshot.Demo;

/// <summary>
/// The gear screens on a stand-in main menu, with a record of their own filled with a little of
/// everything: the inventory tab, the gun list and popup, the ammunition tab and its popups, and the
/// purchase popups, switched by the buttons along the top. "Gear/&lt;screen&gt;" opens on one of them.
/// </summary>
public static class GearDemoScene
{
    public const string Name = "Gear";
    /// <summary>
    /// Sizes the bar and also the space kept free for it above the tabs, so the two stay in step.
    /// </summary>
    public const float BarHeight = 130f;

    /// <summary>The screens a scene name can open on, after "Gear/".</summary>
    public static readonly IReadOnlyList<string> Screens =
        [GearDemo.Inventory, GearDemo.TabGuns, GearDemo.GunList, GearDemo.Compare, GearDemo.Selected, GearDemo.Locked, GearDemo.Ammo, GearDemo.Bullet, GearDemo.OutOfAmmo, GearDemo.NotEnoughCash, GearDemo.NotEnoughGems, GearDemo.Confirm];

    public static void Register(SceneRegistry registry)
    {
        // The bare name opens the same screen as "Gear/Inventory".
        registry.Register(Name, context => Build(context, GearDemo.Inventory));
        foreach (var screen in Screens)
        {
            registry.Register($"{Name}/{screen}", context => Build(context, screen));
        }
    }

    private static void Build(SceneBuildContext context, string screen)
    {
        var runtime = context.Runtime;
        var assets = runtime.Services?.Assets;

        // A record of its own, started afresh, so showing the screens never touches a player's record.
        DemoRecordFolder.Use(runtime, "gear-demo");
        // The folder has to be switched before this call, since the deletion is meant for the
        // demo's record and not for the one in use before. The record manager is added after both,
        // so it starts from the emptied folder.
        AESDataClassesHelper.DeleteDataBase();
        context.CreateObject("PlayerRecord").AddComponent<PlayerDataBaseManager>();

        var services = context.CreateObject("GameManager");
        var game = services.AddComponent<GameManager>();
        // The tours are made first because the catalogue loader takes them. Without assets there
        // is no catalogue, and GearDemo then logs an error instead of opening a screen; the shop
        // falls back to an empty ShopData.
        game.allTours = Tours();
        game.allGearData = assets is null ? null : GearCatalogueLoader.Load(assets, game.allTours);
        game.shopData = assets is not null && assets.TryLoad<ShopData>(ShopData.AssetName, out var shop) ? shop : new ShopData();
        game.itemsManager = services.AddComponent<ItemsManager>();
        game.purchasePopUpManager = PurchasePopupTemplates.AddManager(services);
        context.CreateObject("Audio").AddComponent<AudioManager>();

        var canvasObject = context.CreateObject("Canvas");
        ScreenCanvas.Create(canvasObject);
        UIBuilder.Panel(canvasObject.Transform, "Backdrop", GearUIStyle.Backdrop).Stretched().FillsWindow();
        var tabArea = UIBuilder.Element(canvasObject.Transform, "Tabs").Stretch();
        // Taking 130 off the height of a centred element draws in top and bottom by 65 each.
        // Moving it down by 65 puts the bottom edge back and leaves the whole 130 free at the top.
        tabArea.SizeDelta = new Vector2(0f, -BarHeight);
        tabArea.AnchoredPosition = new Vector2(0f, -BarHeight / 2f);

        var menuObject = context.CreateObject("MainMenu");
        var menu = menuObject.AddComponent<MainMenuSceneManager>();
        menu.stateParent = tabArea.Transform;
        // Popups hang from the canvas itself, so they are not confined to the area below the bar
        // as the tabs are.
        menu.popupsParent = canvasObject.Transform;
        menu.gearInventoryManager = menuObject.AddComponent<GearInventoryManager>();
        menu.bottomTabsController = menuObject.AddComponent<MainMenuBottomTabsController>();
        menu.popUpManager = menuObject.AddComponent<PopupManager>();
        var screens = GearScreenTemplates.Create();
        menu.gearInventoryManager.gearInventoryViewTemplate = screens.Inventory;
        menu.gearInventoryManager.ammoListTemplate = screens.AmmoTab;
        menu.gearInventoryManager.bulletPopupTemplate = screens.BulletPopup;

        // The queue keeps an inactive stand-in of the out-of-ammunition popup and copies it to show it.
        var ranOut = new SceneObject("RanOutOfAmmoPopUp", menuObject.Transform);
        // Switched off before the component is added, so the popup joins an object that is already
        // inactive.
        ranOut.SetActive(false);
        var ranOutTemplate = ranOut.AddComponent<RanOutOfAmmoPopUp>();
        ranOutTemplate.SetSpawnTemplate(RanOutOfAmmoPopUpTemplate.Create());
        // The queue and GearDemo are given the same instance, so the routine GearDemo starts
        // belongs to the popup the queue knows.
        menu.popUpManager.popupItems.Add(ranOutTemplate);

        var demo = menuObject.AddComponent<GearDemo>();
        demo.screen = screen;
        demo.menu = menu;
        demo.ranOutOfAmmo = ranOutTemplate;
        Bar(canvasObject.Transform, demo);
    }

    // The buttons along the top; the inventory one carries the new-gun dot.
    private static void Bar(Transform canvas, GearDemo demo)
    {
        // The bar offers six of the twelve screens; the others are reached through their scene
        // names.
        var bar = UIBuilder.Panel(canvas, "DemoBar", GearUIStyle.Panel);
        var rect = bar.GetComponent<UIRect>()!;
        rect.Place(GearUIKit.TopCentre, Vector2.Zero, new Vector2(0f, BarHeight));
        // These anchors replace the single top point given to Place, so they must come after it.
        // With them the width of 0 means the full width of the canvas.
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(1f, 1f);
        (string Screen, string Caption)[] buttons =
        [
            (GearDemo.Inventory, "GEAR"), (GearDemo.Compare, "COMPARE"), (GearDemo.Ammo, "AMMO"),
            (GearDemo.Bullet, "BULLET"), (GearDemo.OutOfAmmo, "NO AMMO"), (GearDemo.NotEnoughCash, "CASH"),
        ];
        const float width = 166f;
        for (var i = 0; i < buttons.Length; i++)
        {
            // Both variables are declared inside the loop, so each listener keeps its own screen.
            var (screen, caption) = buttons[i];
            // Centres the row on the bar: six buttons at a pitch of 174 sit at -435, -261, -87,
            // 87, 261 and 435.
            var x = (i - ((buttons.Length - 1) / 2f)) * (width + 8f);
            var button = GearUIKit.Button(bar.Transform, "Demo " + caption, caption, GearUIKit.Centre, new Vector2(x, 0f), new Vector2(width, 96f), GearUIStyle.PanelRaised, GearUIStyle.Text, 30f);
            button.OnClick.AddListener(() => demo.Show(screen));
            if (screen == GearDemo.Inventory)
            {
                var notification = button.SceneObject.AddComponent<InventoryBottomTabNotification>();
                notification.notificationDot = GearTemplateParts.Badge(button.Transform, GearUIKit.TopRight, new Vector2(4f, 4f));
            }
        }
    }

    private static AllTours Tours()
    {
        var tours = new AllTours();
        for (var n = 1; n <= 6; n++)
        {
            tours.allTours.Add(new Tour { tourName = $"Tour {n}", tourNumber = n });
        }

        // The tutorial tour is the same object as the first in the list, so a change to one shows
        // in the other.
        tours.tutorialTour = tours.allTours[0];
        return tours;
    }
}
