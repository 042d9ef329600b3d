using System.Numerics;
using KorvoPackage.DatabaseAndData;
using KorvoPackage.DataBaseAndPlayerPrefs;
using KorvoPackage.Popups;
using Scripts.Audio;
using Scripts.General;
using Scripts.Modules.Gameplay.Gear;
using Scripts.Modules.Gameplay.Gear.Data;
using Scripts.Modules.Gameplay.Gear.UI.Templates;
using Scripts.Modules.ItemModule;
using Scripts.Modules.MainMenu;
using Scripts.Modules.MainMenu.Inventory;
using Scripts.Modules.Purchase;
using Scripts.Modules.Shop;
using Trailshot.Engine.Core;
using Trailshot.Engine.Hosting;
using Trailshot.Engine.Logging;
using Trailshot.Engine.UI;
using Trailshot.Game.Tests.Support;

namespace Trailshot.Game.Tests.Gear.Support;

/// <summary>
/// The gear screens as the main menu hosts them, after the real start-up over a temporary folder: a
/// player with the starting gear, the shipped catalogue, the purchase popups over a small shop, a silent
/// sound player that logs the keys it is asked for, and a main menu whose tab area and popup parent sit
/// on one canvas.
/// </summary>
public sealed class GearScreensFixture : IDisposable
{
    public const int GemsPerCash = 10;

    private readonly GameHost _game = new();

    public GearScreensFixture(GearCatalogueFixture shipped)
    {
        Catalogue = shipped.Catalogue;
        Folder = Directory.CreateTempSubdirectory("trailshot-gear-screens-").FullName;
        RealStartUp.Run(_game.Host.Runtime, Folder);
        Record = PlayerDataBaseManager.Instance!;
        Locator = GameManager.Instance!;
        Purchases = Locator.purchasePopUpManager!;

        // The shared catalogue copies (tests compare against them) and a small shop of the test's own.
        Locator.allGearData = Catalogue;
        Locator.allTours = shipped.Tours;
        Locator.shopData = Shop();

        // No clips: every sound asked for is logged with its key, which is all a test needs to see.
        AudioManager.Instance!.audioData = new AudioData();

        // The program-wide services stay; the shipped main menu gives way to one built from the gear
        // screens' templates, with the tab area and the popup parent on one canvas.
        RealStartUp.LeaveForEmptyScene(Runtime, "Gear screens");

        var canvasObject = new SceneObject("Canvas");
        UIBuilder.Canvas(canvasObject);
        Canvas = canvasObject.GetComponent<Canvas>()!;
        TabParent = UIBuilder.Element(canvasObject.Transform, "Tabs").Stretch().Transform;

        var menuObject = new SceneObject("MainMenu");
        menuObject.SetActive(false);
        Menu = menuObject.AddComponent<MainMenuSceneManager>();
        Menu.stateParent = TabParent;
        Menu.popupsParent = canvasObject.Transform;
        Menu.gearInventoryManager = menuObject.AddComponent<GearInventoryManager>();
        Menu.bottomTabsController = menuObject.AddComponent<MainMenuBottomTabsController>();
        Menu.popUpManager = menuObject.AddComponent<PopupManager>();
        var screens = GearScreenTemplates.Create();
        Menu.gearInventoryManager.gearInventoryViewTemplate = screens.Inventory;
        Menu.gearInventoryManager.ammoListTemplate = screens.AmmoTab;
        Menu.gearInventoryManager.bulletPopupTemplate = screens.BulletPopup;
        menuObject.SetActive(true);

        // What the set-up itself wrote is not what a test looks at.
        foreach (var file in Directory.GetFiles(Folder))
        {
            File.Delete(file);
        }

        Host.Step();
        Logs.Clear();
    }

    public AllGearData Catalogue { get; }

    public string Folder { get; }

    public PlayerDataBaseManager Record { get; }

    public GameManager Locator { get; }

    public PurchasePopUpManager Purchases { get; }

    public MainMenuSceneManager Menu { get; }

    public Canvas Canvas { get; }

    public Transform TabParent { get; }

    public GearSaveData Gear => Record.GearSaveData;

    public HeadlessHost Host => _game.Host;

    public Runtime Runtime => Host.Runtime;

    public CapturingLogSink Logs => Host.Logs;

    public string RecordPath => Folder + "/MainDatabase.dat";

    public int Cash => Record.GetItemAmount(ItemKey.CASH);

    public int Gems => Record.GetItemAmount(ItemKey.GEM);

    /// <summary>The record file as last saved; null while nothing was saved.</summary>
    public DatabaseDataClass? Saved() => File.Exists(RecordPath) ? AESDataStorer.Load<DatabaseDataClass>(RecordPath) : null;

    public GunData Gun(GunType type) => Catalogue.allGunData.GetGunData(type)!;

    public AmmoData Ammo(AmmoType type) => Catalogue.allAmmoData.GetAmmoData(type)!;

    public HunterData Hunter => Catalogue.allHunterData.GetHunterData(HunterType.Chase)!;

    /// <summary>The row an upgrade from <paramref name="level"/> reads.</summary>
    public GearUpgradeData Row(int level) => Catalogue.allGearUpgradeData.GetLevelUpgradeData(level + 1);

    public void SetCash(int amount) => SetItem(ItemKey.CASH, amount);

    public void SetGems(int amount) => SetItem(ItemKey.GEM, amount);

    /// <summary>Owns the gun with these cards and this level, without touching the current gun.</summary>
    public GunSaveData Own(GunType type, int cards = 0, int level = 0)
    {
        Gear.GetCurrentGun();
        Gear.AddGun(Gun(type), 0);
        var record = Gear.GetGun(type)!;
        record.gunCards = cards;
        record.gunLevel = level;
        return record;
    }

    public void Step(int frames = 1) => Host.Step(frames);

    public void StepSeconds(float seconds) => Host.StepSeconds(seconds);

    /// <summary>Presses a button where it is drawn, as a player would: it reacts only if it is shown, on top and interactable.</summary>
    public void Tap(UIButton button)
    {
        foreach (var canvas in Runtime.FindObjectsOfType<Canvas>())
        {
            canvas.Layout();
        }

        Host.Tap(button.GetComponent<UIRect>()!.DrawRect.Center);
    }

    public bool Logged(string text) => Logs.Entries.Any(e => e.Message.Contains(text, StringComparison.Ordinal));

    public int CountLogged(string text) => Logs.Entries.Count(e => e.Message.Contains(text, StringComparison.Ordinal));

    public IReadOnlyList<T> Live<T>()
        where T : Component => Runtime.FindObjectsOfType<T>();

    public void Dispose()
    {
        _game.Dispose();
        Directory.Delete(Folder, recursive: true);
    }

    // Gem packs of 20, 80 and 500 in that order, and ten cash a gem.
    private static ShopData Shop() => new()
    {
        cashPerGemConversionAmount = GemsPerCash,
        buyGemsDeals =
        [
            new ShopDeal { cost = new S_ItemAmount(ItemKey.REALMONEY, 0.99f), reward = new S_ItemAmount(ItemKey.GEM, 20) },
            new ShopDeal { cost = new S_ItemAmount(ItemKey.REALMONEY, 1.99f), reward = new S_ItemAmount(ItemKey.GEM, 80) },
            new ShopDeal { cost = new S_ItemAmount(ItemKey.REALMONEY, 9.99f), reward = new S_ItemAmount(ItemKey.GEM, 500) },
        ],
    };

    private void SetItem(ItemKey key, int amount)
    {
        Record.ResetItem(key);
        Record.AddItem(new S_ItemAmount(key, amount), "Test");
    }
}
