using KorvoPackage.DataBaseAndPlayerPrefs;
using Scripts.General;
using Scripts.Modules.ItemModule;
using Scripts.Modules.MainMenu;
using Scripts.Modules.Shop;
using Trailshot.Engine.Core;
using Trailshot.Engine.Hosting;
using Trailshot.Engine.Timing;
using Trailshot.Engine.UI;
using Trailshot.Game.Tests.Support;

namespace Trailshot.Game.Tests.Shop;

/// <summary>
/// The real start-up into the main menu over a folder and a clock of the test's own, a returning player
/// with the given tours unlocked, cash and gems, and optionally a shop catalogue of the test's own.
/// </summary>
public sealed class ShopFixture : IDisposable
{
    private readonly GameHost _game = new();

    public ShopFixture(int toursUnlocked = 1, int cash = 0, int gems = 0, ShopData? shop = null)
    {
        Folder = Directory.CreateTempSubdirectory("trailshot-shop-").FullName;
        Clock = RealStartUp.Run(Runtime, Folder);
        Record = PlayerDataBaseManager.Instance!;
        if (shop is not null)
        {
            GameManager.Instance!.shopData = shop;
        }

        var tours = GameManager.Instance!.AllTours!.allTours;
        for (var i = 1; i < toursUnlocked; i++)
        {
            Record.TourSaveData.UnlockTour(tours[i]);
        }

        SetItem(ItemKey.CASH, cash);
        SetItem(ItemKey.GEM, gems);
        // Long enough for the rewarded advertisement the start-up asks for to have loaded.
        Host.StepSeconds(1f);
    }

    public string Folder { get; }

    public ManualClock Clock { get; }

    public PlayerDataBaseManager Record { get; }

    public HeadlessHost Host => _game.Host;

    public Runtime Runtime => Host.Runtime;

    public MainMenuSceneManager Menu => MainMenuSceneManager.Instance!;

    public ShopScreen? Screen => Menu.ShopManager?.ShopScreenInstance;

    public int Cash => Record.GetItemAmount(ItemKey.CASH);

    public int Gems => Record.GetItemAmount(ItemKey.GEM);

    /// <summary>Opens the SHOP tab with its button, as a player does.</summary>
    public ShopScreen OpenShop()
    {
        Host.Click("ShopButton");
        Host.Step();
        return Screen!;
    }

    /// <summary>Leaves the shop for the home tab and opens it again, which builds it anew.</summary>
    public ShopScreen ReopenShop()
    {
        Host.Click("HomeButton");
        Host.Step();
        return OpenShop();
    }

    /// <summary>Presses a button where it is drawn: it reacts only if it is shown, on top and interactable.</summary>
    public void Tap(UIButton button)
    {
        button.GetComponentInParent<Canvas>()?.Layout();
        Host.Tap(button.GetComponent<UIRect>()!.DrawRect.Center);
    }

    public void Dispose()
    {
        _game.Dispose();
        Directory.Delete(Folder, recursive: true);
    }

    private void SetItem(ItemKey key, int amount)
    {
        Record.ResetItem(key);
        Record.AddItem(new S_ItemAmount(key, amount), "Test");
    }
}
