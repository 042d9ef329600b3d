/*
 * Maps a screen's name to the scene to launch, the steps that lead to the screen, the buttons that
 * must show there and whether the start-up goes straight into a match. ScreenOpener.OpenIn
 * launches the scene and runs the steps on the fresh session; a step that fails throws, and OpenIn
 * then disposes the session. Routes through the main menu wait for it first, then click, or change
 * the player's record and load the menu again. The match routes build on one another: IntoAMatch
 * waits for the first screen, MatchUnderway dismisses it, and HuntingReport goes on from there.
 */
using KorvoPackage.DataBaseAndPlayerPrefs;
using Scripts.General;
using Scripts.Modules.Gameplay;
using Scripts.Modules.Chests.Data;
using Scripts.Modules.Gameplay.Gear;
using Scripts.Modules.Gameplay.Gear.UI.GunPopup;
using Scripts.Modules.Gameplay.Gear.UI.Widgets;
using Scripts.Modules.Gameplay.UI;
using Scripts.Modules.Gameplay.UI.Screens;
using Scripts.Modules.ItemModule;
using Scripts.Modules.Loading;
using Scripts.Modules.Offers.Popups;
using Trailshot.Demo;
using Trailshot.Engine.UI;

namespace Trailshot.Game.Tests.Screens;

/// <summary>The screens a player reaches, each opened the way a player opens it, with the buttons it must show.</summary>
public static class PlayerScreens
{
    private const string Returning = ReturningPlayerDemoScene.Name;
    /// <summary>
    /// Must stay above All: static fields are initialised in the order they are written, and All
    /// spreads this array while it is being built, so below it the array would still be null.
    /// </summary>
    private static readonly string[] Tabs = ["HomeButton", "InventoryButton", "AmmoButton", "ShopButton", "LeaderboardButton"];

    /// <summary>
    /// The keys feed the layout and picture tests as their cases, so a new entry is tested there
    /// without further work. Some tests also look up a key by its text, such as "home tab", and a
    /// renamed key would fail them. As an example, "gun list" waits for the menu, clicks
    /// InventoryButton, then AllGuns, with half a second after each click.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, ScreenOpener> All = new Dictionary<string, ScreenOpener>
    {
        // The main menu's five tabs and what they lead to.
        ["home tab"] = new(Returning, Menu, [.. Tabs, "PlayButton", "QuestsButton", "UserIcon", "CashPlus", "GemsPlus", "AdChestContainer"]),
        ["gear tab"] = new(Returning, s => Menu(s, "InventoryButton"), [.. Tabs, "AllGuns"]),
        ["gun list"] = new(Returning, s => Menu(s, "InventoryButton", "AllGuns"), ["Back"]),
        ["ammunition tab"] = new(Returning, s => Menu(s, "AmmoButton"), [.. Tabs, "CardButton"]),
        ["shop tab"] = new(Returning, s => Menu(s, "ShopButton"), Tabs),
        ["league tab"] = new(Returning, s => Menu(s, "LeaderboardButton"), [.. Tabs, "DivisionButton"]),
        ["league divisions"] = new(Returning, s => Menu(s, "LeaderboardButton", "DivisionButton"), [.. Tabs, "Back"]),
        ["quests page"] = new(QuestsDemoScene.Name, s => s.UntilMainMenu(), ["Close"]),

        // Every kind of popup.
        ["player-name popup"] = new(Returning, s => Menu(s, "UserIcon"), ["ExitName", "ContinueName"]),
        ["chest popup"] = new(Returning, LockedChest, ["Exit", "StartUnlock"]),
        ["unlocking chest popup"] = new(ChestsDemoScene.Name, s => Menu(s, "SpeedUpButton"), ["Exit", "SpeedUpAd", "QuickUnlock"]),
        ["tour unlock popup"] = new(Returning, NextVisitWithTheSecondTour, ["ConfirmUnlock"]),
        ["end-of-week popup"] = new(LeagueDemoScene.Promoted, s => s.UntilMainMenu(), ["BoardContinue"]),
        ["not enough cash popup"] = new(Returning, PlayWithoutCash, ["Exit", "Buy"]),
        ["shop chest popup"] = new(Returning, s => { Menu(s, "ShopButton"); GameManager.Instance!.ChestManager!.SpawnBuyChestPopUp(GameManager.Instance.ShopData!.chestDeals[^1], () => { }); s.Settle(); }, ["Exit", "Buy"]),
        ["not enough gems popup"] = new(Returning, s => { s.UntilMainMenu(); GameManager.Instance!.PurchasePopUpManager!.ShowBuyGemsPopUp(200); s.Settle(); }, ["Exit"]),
        ["starter sale popup"] = new(OffersDemoScene.Name, s => s.UntilMainMenu(), ["Close", "Buy"]),
        ["reward offer popup"] = new(OffersDemoScene.Name, RewardOffer, ["Close", "Buy"]),
        ["monthly card popup"] = new(OffersDemoScene.Name, MonthlyCard, ["Close", "Buy"]),
        ["gun popup"] = new(Returning, s => GunPopUp(s, 0), ["Exit"]),
        ["gun comparison popup"] = new(Returning, s => GunPopUp(s, 1), ["Exit", GearSelectButton.SelectText]),
        ["ammunition popup"] = new(Returning, AmmunitionPopup, ["Close", "Buy"]),
        ["confirm purchase popup"] = new(Returning, ConfirmAmmunitionDeal, ["Exit", "Confirm"]),
        ["rewarded advertisement"] = new(Returning, s => Menu(s, "AdChestContainer"), ["CloseAdButton"]),
        ["no internet popup"] = new(Returning, Offline, ["CheckAgainButton"]),

        // Into a match and out of it.
        ["matchmaking"] = new(Returning, s => Menu(s, "PlayButton"), ["CancelMatchmaking"]),
        ["chest opening"] = new(ChestOpeningDemoScene.Name + "/Cash", s => s.Until(() => s.Host.FindButton("Skip") is not null, "the chest opening screen"), ["Skip"]),
        ["chest opening summary"] = new(ChestOpeningDemoScene.Name + "/Summary", s => s.Until(() => s.Host.FindButton("Continue") is not null, "the chest summary"), ["Continue"]),
        ["pre-hunt popup"] = new(Returning, IntoAMatch, [], IntoMatch: true),
        ["match HUD"] = new(Returning, MatchUnderway, [], IntoMatch: true),
        ["end-of-turn screen"] = new(Returning, s => { MatchUnderway(s); Settlement().ShowEndRoundScreen(); s.Settle(); }, [], IntoMatch: true),
        ["hunting report"] = new(Returning, HuntingReport, [HuntingReportScreenTemplate.ContinueCaption], IntoMatch: true),
        ["end-of-match screen"] = new(Returning, s => { HuntingReport(s); s.Click(HuntingReportScreenTemplate.ContinueCaption, 2f); }, [EndGameScreenTemplate.ContinueCaption], IntoMatch: true),
        ["tutorial overlay"] = new(NewPlayer, s => s.Until(() => s.Host.Labels.Any(l => l.StartsWith("Tap to continue", StringComparison.Ordinal)), "the tutorial's first prompt", 60), []),
    };

    /// <summary>A data folder without a record: the first start.</summary>
    public const string NewPlayer = "00 - Initialization";

    /// <summary>
    /// Needed beside the params overload: "home tab" passes Menu as a bare method group, which
    /// converts to Action&lt;ScreenSession&gt; only through a method that takes exactly the
    /// session.
    /// </summary>
    private static void Menu(ScreenSession s) => s.UntilMainMenu();

    /// <summary>
    /// The order of the clicks matters, since a button may appear only after the one before it:
    /// AllGuns, for instance, is reached through InventoryButton.
    /// </summary>
    private static void Menu(ScreenSession s, params string[] clicks)
    {
        s.UntilMainMenu();
        foreach (var click in clicks)
        {
            s.Click(click);
        }
    }

    // A won match later: the trophies reach the second tour, and the next visit announces it.
    private static void NextVisitWithTheSecondTour(ScreenSession s)
    {
        s.UntilMainMenu();
        // The trophies are added while the menu is already up, so the announcement needs the fresh
        // visit below to show.
        GameManager.Instance!.TrophiesManager!.AddTrophies("Tour 1", 300, out _);
        s.NextMainMenuVisit();
        // The visit has already run half a second after the menu loaded; this adds another half
        // for the popup to come in.
        s.Settle();
    }

    // A won match's chest waits in the first slot; the player taps it.
    private static void LockedChest(ScreenSession s)
    {
        s.UntilMainMenu();
        var chest = GameManager.Instance!.AllChests!.GetChestData(ChestRarity.Silver)!;
        var record = PlayerDataBaseManager.Instance!;
        // The chest goes straight into the saved data and is written out before the menu loads
        // again, so that the new visit finds it in a slot with its UnlockButton.
        record.ChestsSaveData.AddChest(chest, "Tour 1");
        record.SaveDataToDatabase();
        s.NextMainMenuVisit();
        s.Click("UnlockButton");
    }

    private static void PlayWithoutCash(ScreenSession s)
    {
        s.UntilMainMenu();
        var record = PlayerDataBaseManager.Instance!;
        // Removes exactly the amount the record holds, so the route does not depend on how much
        // cash the demo player starts with.
        record.RemoveItem(new S_ItemAmount(ItemKey.CASH, record.GetItemAmount(ItemKey.CASH)), "test");
        s.Click("PlayButton");
    }

    // The starter sale bought, six matches played: the next visit offers the reward offer by itself.
    private static void RewardOffer(ScreenSession s)
    {
        s.UntilMainMenu();
        // Looks for Buy inside the popup, matching the component's type name, because a plain
        // click by name could land on another button called Buy.
        s.ClickUnder(nameof(StarterSalePopup), "Buy");

        // Its chest opens at once; the player taps through it.
        s.Click("OpenChest");
        s.Click("Skip");
        s.Until(() => s.Host.FindButton("Continue") is not null, "the chest's summary");
        s.Click("Continue");
        // Tops the count up to six instead of adding six: a record that already holds two matches
        // gets four more. The loop relies on CompleteMatch raising the count.
        while (PlayerDataBaseManager.Instance!.MatchesCompleted < 6)
        {
            PlayerDataBaseManager.Instance.CompleteMatch();
        }

        s.NextMainMenuVisit();
        s.Settle();
    }

    private static void MonthlyCard(ScreenSession s)
    {
        s.UntilMainMenu();
        // In this scene the starter sale comes up by itself with the menu, so it is closed before
        // the badge behind it is clicked.
        s.ClickUnder(nameof(StarterSalePopup), "Close");
        s.ClickUnder("MonthlyCardOfferHUD", "Badge");
    }

    // The gun list's info buttons: 0 the gun in use (its card leads the list), 1 another owned gun, compared with it.
    private static void GunPopUp(ScreenSession s, int which)
    {
        s.UntilMainMenu();
        var catalogue = GameManager.Instance!.AllGearData!;
        var gear = PlayerDataBaseManager.Instance!.GearSaveData;
        gear.GetCurrentGun();
        // Gives the player the first gun in the rare list, so that a second owned gun is there to
        // compare when which is 1.
        gear.AddGun(catalogue.allGunData.GetAllGunDataOfRarity(GearRarity.Rare)[0], 1);
        s.Click("InventoryButton");
        s.Click("AllGuns");
        s.Click("Owned");
        // Counts among the Info buttons shown, from 0; ClickNth throws if there are too few, so a
        // missing second gun fails here and not later.
        s.ClickNth("Info", which);
        // Makes the route itself fail if the click opened something other than the gun popup.
        Assert.NotNull(s.Host.Runtime.FindObjectOfType<GunPopUp>());
    }

    // The second card: the first is the starting ammunition, which has no deals.
    private static void AmmunitionPopup(ScreenSession s)
    {
        Menu(s, "AmmoButton");
        s.ClickNth("CardButton", 1);
    }

    private static void ConfirmAmmunitionDeal(ScreenSession s)
    {
        AmmunitionPopup(s);
        // The deal's Buy does not finish the purchase but brings up the confirmation, which is the
        // screen wanted here.
        s.ClickUnder("BulletPopup", "Buy");
    }

    private static void Offline(ScreenSession s)
    {
        s.UntilMainMenu();
        // The connection goes only after the menu is up, so the start-up itself still runs online.
        // The popup is then waited for, up to the 20 seconds Until allows by default, as it need
        // not come at once.
        s.Game.Online = false;
        s.Until(() => s.Host.FindButton("CheckAgainButton") is not null, "the no-internet popup");
        s.Settle();
    }

    // The match's first screen, once its loading screen has gone.
    private static void IntoAMatch(ScreenSession s)
    {
        // Both conditions are needed: the button may already exist while the loading screen still
        // covers it. The limit is 60 seconds in place of the usual 20, as the whole start-up and
        // the match's loading fall within this wait.
        s.Until(() => s.Host.FindButton("ScreenButton") is not null && s.Host.Runtime.FindObjectOfType<LoadingView>() is null, "the pre-hunt popup", 60);
        s.Settle();
    }

    /// <summary>
    /// Lets a route call up the closing screens directly instead of playing a match to its end. It
    /// needs an open match, so callers go through MatchUnderway first.
    /// </summary>
    private static EndGameManager Settlement() => GameplaySceneManager.Instance!.EndGameManager!;

    private static void HuntingReport(ScreenSession s)
    {
        MatchUnderway(s);
        Settlement().ShowHuntingReportScreen();
        // Runs three seconds, not the half second of Settle, before the report counts as up; the
        // end-of-match route clicks its continue button right after this.
        s.Host.StepSeconds(3f);
    }

    private static void MatchUnderway(ScreenSession s)
    {
        IntoAMatch(s);
        s.Click("ScreenButton", 3f);
        // Proves the pre-hunt popup has gone, so that the HUD and the closing screens built on
        // this route are not shown beneath it.
        Assert.Null(s.Host.FindButton("ScreenButton"));
    }
}
