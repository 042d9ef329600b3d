/*
 * Checks the header views for cash, gems, name and trophies against a real player record. The
 * constructor runs the start-up into a temporary folder, moves to an empty scene and builds a
 * canvas, so no main menu exists unless a test creates one. The helpers at the end build views
 * with their labels and buttons wired by hand. Tests change the record, call the view's update
 * method or click its button, and then read the label, the popup or the list of scrolled sections.
 */
using System.Globalization;
using System.Numerics;
using KorvoPackage.DatabaseAndData;
using KorvoPackage.DataBaseAndPlayerPrefs;
using KorvoPackage.Popups;
using Scripts.General;
using Scripts.Modules.ItemModule;
using Scripts.Modules.MainMenu;
using Scripts.Modules.PlayerInfo;
using Scripts.Modules.Shop;
using Scripts.Modules.TrophiesModule;
using Trailshot.Engine.Core;
using Trailshot.Engine.Hosting;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;
using Trailshot.Game.Tests.Support;

namespace Trailshot.Game.Tests.PlayerInfo;

public sealed class PlayerHeaderViewsTests : IDisposable
{
    private readonly GameHost _game = new();
    private readonly string _folder = Directory.CreateTempSubdirectory("trailshot-header-").FullName;
    /// <summary>
    /// Kept so that Dispose can undo the culture change made by the currency test.
    /// </summary>
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;
    private readonly SceneObject _canvas;
    private readonly PlayerDataBaseManager _record;

    public PlayerHeaderViewsTests()
    {
        // The header outside any main menu, over the player record the start-up brought up.
        RealStartUp.Run(Host.Runtime, _folder);
        RealStartUp.LeaveForEmptyScene(Host.Runtime, "Player header");
        _record = PlayerDataBaseManager.Instance!;

        _canvas = new SceneObject("Canvas");
        UIBuilder.Canvas(_canvas);
    }

    private HeadlessHost Host => _game.Host;

    public void Dispose()
    {
        CultureInfo.CurrentCulture = _culture;
        // The game ends before its save folder is deleted, so it no longer works on files that are
        // being removed.
        _game.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Theory]
    [InlineData(1234567, "1,234,567")]
    [InlineData(999, "999")]
    [InlineData(0, "0")]
    public void Currency_amounts_have_commas_between_thousands_in_every_device_language(int amount, string shown)
    {
        // German groups thousands with dots, so 1234567 would read 1.234.567 if the view followed
        // the device's culture.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        var cash = CurrencyView<PlayerCashCurrencyView>("Cash");
        var gems = CurrencyView<PlayerGemCurrencyView>("Gems");
        // Resetting first makes the amount added below the whole balance, whatever the start-up
        // granted.
        _record.ResetItem(ItemKey.CASH);
        _record.ResetItem(ItemKey.GEM);
        _record.AddItem(new S_ItemAmount(ItemKey.CASH, amount), "Test");
        _record.AddItem(new S_ItemAmount(ItemKey.GEM, amount), "Test");

        cash.UpdateAmount();
        gems.UpdateAmount();

        Assert.Equal(shown, cash.currencyAmountText!.Text);
        Assert.Equal(shown, gems.currencyAmountText!.Text);
    }

    [Fact]
    public void The_header_shows_what_the_record_holds_each_time_its_owner_updates_it()
    {
        var cash = CurrencyView<PlayerCashCurrencyView>("Cash");
        var name = NameView();
        // The views are not updated by hand here. The test takes the owner's part and ties them to
        // the record's events before the first change.
        PlayerDataBaseManager.OnChangedItem += cash.UpdateAmount;
        PlayerDataBaseManager.OnChangedPlayerName += name.UpdateName;

        _record.ResetItem(ItemKey.CASH);
        _record.AddItem(new S_ItemAmount(ItemKey.CASH, 1500), "Test");
        // 1500 added and 250 removed leaves 1250, which also shows that removals raise the change
        // event.
        _record.RemoveItem(new S_ItemAmount(ItemKey.CASH, 250), "Test");
        _record.ChangePlayerName("DeerSlayer");

        Assert.Equal("1,250", cash.currencyAmountText!.Text);
        Assert.Equal("DeerSlayer", name.playerNameText!.Text);
    }

    [Fact]
    public void A_record_without_a_name_shows_a_new_guest_name_and_keeps_it()
    {
        _record.SO_database!.databaseData.playerName = string.Empty;
        // With the file gone, its presence at the end proves that UpdateName saved the new name
        // and did not just display it.
        File.Delete(Path.Combine(_folder, "MainDatabase.dat"));
        var name = NameView();

        name.UpdateName();

        Assert.Matches("^Guest_[0-9]{4}$", name.playerNameText!.Text);
        Assert.Equal(name.playerNameText.Text, _record.GetPlayerName());
        Assert.True(File.Exists(Path.Combine(_folder, "MainDatabase.dat")));
    }

    [Fact]
    public void The_plus_buttons_open_the_shop_tab_at_their_own_deals_and_do_nothing_outside_the_main_menu()
    {
        var scrolled = new List<ShopScreen.ShopContainers>();
        CurrencyView<PlayerCashCurrencyView>("Cash");
        CurrencyView<PlayerGemCurrencyView>("Gems");
        Host.Step();
        // No MainMenuSceneManager exists yet, so the click has nowhere to go and must pass without
        // an error or a scroll.
        Host.Click("CashPlus");
        Assert.Empty(scrolled);

        var menuObject = new SceneObject("MainMenu");
        var menu = menuObject.AddComponent<MainMenuSceneManager>();
        menu.bottomTabsController = menuObject.AddComponent<MainMenuBottomTabsController>();
        // Until the main menu has a shop screen the tab still opens; the scroll is skipped.
        Host.Click("CashPlus");
        Assert.Equal(MainMenuSceneManager.MainMenuState.SHOP, menu.CurrentState);

        var shop = menuObject.AddComponent<ShopManager>();
        shop.shopScreenInstance = new SceneObject("Shop").AddComponent(new ShopScreenStub(scrolled));
        // From here the menu has a shop screen, and the stub notes scroll requests in the list the
        // test reads.
        menu.shopManager = shop;
        Host.Click("CashPlus");
        Host.Click("GemsPlus");

        Assert.Equal([ShopScreen.ShopContainers.CASH, ShopScreen.ShopContainers.GEMS], scrolled);
        // Pins the numeric values of the sections as well: cash is 3 and gems is 0. Reordering the
        // enum would break this even though the names still match.
        Assert.Equal([3, 0], scrolled.Select(container => (int)container));
    }

    [Fact]
    public void The_user_icon_queues_the_name_popup_only_while_the_view_is_active()
    {
        new SceneObject("Popups").AddComponent<PopupManager>();
        var name = NameView();
        var popups = new SceneObject("PopupParent", _canvas.Transform);
        name.popupParent = popups.Transform;
        // The factory runs when the popup is instantiated, so counting stub objects tells how many
        // popups were queued.
        name.choosePlayerNamePrefab = new Template<PopupItem>("NamePopup", o =>
        {
            o.AddComponent<UIRect>().Stretch();
            return o.AddComponent<NamePopupStub>();
        });
        Host.Step();

        name.SceneObject.SetActive(false);
        // Switching the view off and on again would leave two click handlers if disabling did not
        // remove the first. One popup shown once proves there is a single handler.
        name.SceneObject.SetActive(true);
        Host.Click("UserIcon");

        var popup = Assert.Single(Host.Runtime.FindObjectsOfType<NamePopupStub>());
        Assert.Same(popups.Transform, popup.Transform.Parent);
        Assert.Equal(1, popup.Shown);
        Assert.Same(popup, PopupManager.Instance!.activePopup);

        name.SceneObject.SetActive(false);
        // Invoked directly, since a button on an inactive object cannot be reached by a click.
        // Inactive popups are searched too, so one that was queued but hidden would still be
        // noticed.
        name.btnUserIcon!.OnClick.Invoke();
        Assert.Single(Host.Runtime.FindObjectsOfType<NamePopupStub>(includeInactive: true));
    }

    [Fact]
    public void The_trophy_view_shows_the_total_over_every_tour_as_plain_digits()
    {
        // The trophy manager is attached inside the factory, so the game manager already has it
        // when Instantiate returns.
        var locator = new Template<GameManager>("GameManager", o =>
        {
            var manager = o.AddComponent<GameManager>();
            manager.trophiesManager = o.AddComponent<TrophiesManager>();
            return manager;
        }).Instantiate((Transform?)null);
        _record.AddTrophies("Tour 1", 1200);
        _record.AddTrophies("Tour 2", 34);
        var label = UIBuilder.Label(_canvas.Transform, "Trophies", string.Empty, 40f, Color.White);
        var view = label.SceneObject.AddComponent<PlayerTrophyView>();
        view.trophyAmountText = label;

        view.UpdateTrophyAmount();

        // 1200 + 34 over two tours, without the comma that the currency views would put in.
        Assert.Equal("1234", label.Text);
        Assert.NotNull(locator);
    }

    /// <summary>
    /// Builds a currency view whose plus button is called name + "Plus", the name that Host.Click
    /// looks for. The offset grows by 200 for each child of the canvas while a panel is 120 high,
    /// so the cash and gem panels do not cover each other's buttons.
    /// </summary>
    private T CurrencyView<T>(string name)
        where T : PlayerCurrencyView, new()
    {
        var panel = UIBuilder.Panel(_canvas.Transform, name, Color.Gray).At(new Vector2(0.5f, 1f), new Vector2(0f, -200f * (_canvas.Transform.ChildCount + 1)), new Vector2(600f, 120f));
        var view = panel.SceneObject.AddComponent<T>();
        view.currencyImageRectTransform = UIBuilder.Element(panel.Transform, "Icon");
        view.currencyAmountText = UIBuilder.Label(panel.Transform, "Amount", string.Empty, 40f, Color.White);
        view.plusButton = UIBuilder.Button(panel.Transform, name + "Plus", "+", Color.Yellow, Color.Black).At(new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(100f, 100f));
        return view;
    }

    /// <summary>
    /// Builds a name view anchored to the bottom of the canvas, away from the currency panels that
    /// hang from the top.
    /// </summary>
    private PlayerNameView NameView()
    {
        var panel = UIBuilder.Panel(_canvas.Transform, "Name", Color.Gray).At(new Vector2(0.5f, 0f), new Vector2(0f, 100f), new Vector2(600f, 120f));
        var view = panel.SceneObject.AddComponent<PlayerNameView>();
        view.playerNameText = UIBuilder.Label(panel.Transform, "PlayerName", string.Empty, 40f, Color.White);
        view.btnUserIcon = UIBuilder.Button(panel.Transform, "UserIcon", "@", Color.Yellow, Color.Black).At(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(100f, 100f));
        // Components added to an active object come up at once; the button is set after, so enable again.
        view.Enabled = false;
        view.Enabled = true;
        return view;
    }
}
