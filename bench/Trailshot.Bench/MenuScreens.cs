using KorvoPackage.DatabaseAndData;
using KorvoPackage.HelperScripts;
using Scripts.Modules.Chests.Views;
using Scripts.Modules.Leaderboards;
using Scripts.Modules.Leaderboards.Division;
using Scripts.Modules.Loading;
using Scripts.Modules.MainMenu;
using Trailshot.Demo;
using Trailshot.Engine.Core;
using Trailshot.Engine.Scenes;

namespace Trailshot.Bench;

/// <summary>
/// The main menu's screens as a player reaches them, each through the real start-up over a record of its
/// own, stepped until everything has come in and only what runs every frame is left.
/// </summary>
public static class MenuScreens
{
    /// <summary>The screens <see cref="Open"/> knows.</summary>
    public static readonly string[] Names = ["Home", "Inventory", "Shop", "Ammo", "League", "Quests", "Chests", "ChestOpening"];

    private const string LeagueScene = "Bench/League/";

    // Long enough for entrances, fades and the first second's countdowns to be over.
    private const float SettleSeconds = 3f;

    /// <summary>The game open on <paramref name="screen"/>; a league board holds <paramref name="boardRows"/> rows.</summary>
    public static BenchGame Open(string screen, int boardRows = 30)
    {
        var scene = screen switch
        {
            "Home" or "Inventory" or "Ammo" => ReturningPlayerDemoScene.Name,
            "Shop" => ShopDemoScene.Name,
            "League" => LeagueScene + boardRows,
            "Quests" => QuestsDemoScene.Name,
            "Chests" => ChestsDemoScene.Name,
            "ChestOpening" => ChestOpeningDemoScene.Name + "/Summary",
            _ => throw new ArgumentException($"No screen '{screen}'; known: {string.Join(", ", Names)}.", nameof(screen)),
        };

        var game = new BenchGame(scene, register: registry => RegisterLeague(registry, boardRows));
        var host = game.Host;
        if (screen == "ChestOpening")
        {
            StepUntil(game, () => host.Runtime.FindObjectOfType<OpenChestManager>() is not null && host.FindButton("Continue") is not null, "the chest summary");
        }
        else
        {
            StepUntil(game, () => MainMenuSceneManager.Instance is not null && host.Runtime.FindObjectOfType<LoadingView>() is null, "the main menu");
        }

        host.StepSeconds(SettleSeconds);
        var tabs = MainMenuSceneManager.Instance?.BottomTabsController;
        switch (screen)
        {
            case "Inventory":
                tabs!.ChangeToInventory();
                break;
            case "Ammo":
                tabs!.ChangeToAmmo();
                break;
            case "League":
                tabs!.ChangeToLeaderboard();
                break;
        }

        host.StepSeconds(SettleSeconds);
        return game;
    }

    private static void StepUntil(BenchGame game, Func<bool> ready, string what)
    {
        for (var frame = 0; frame < 60 * 60; frame++)
        {
            if (ready())
            {
                return;
            }

            game.Host.Step();
        }

        throw new InvalidOperationException($"Never reached {what}.");
    }

    // A running week whose board has the given number of rows, the player in the middle of it.
    private static void RegisterLeague(SceneRegistry registry, int rows) => registry.Register(LeagueScene + rows, context =>
    {
        DemoRecordFolder.Use(context.Runtime, "bench-league");
        var data = DemoRecords.Returning(1200, 25);
        var save = data.databaseData.leaderboardsSaveData!;
        var now = ThisProjectHelperFunctionsUtility.UnixSecondsNow;
        (save.previousDivision, save.currentDivision, save.currentSeason) = (DivisionTag.ROOKIE3, DivisionTag.ROOKIE3, 12);
        (save.startWeekLeaderboard, save.endWeekLeaderboard) = (now - (5 * 86_400), now + (2 * 86_400) + 1_234);
        var board = new LeaderboardData();
        for (var position = 1; position <= rows; position++)
        {
            var isPlayer = position == (rows / 2) + 1;
            board.leaderboardSlots.Add(new LeaderboardSlotData(isPlayer ? "Ranger_Ann" : "Hunter_" + position, isPlayer, position, (rows * 300) - (position * 270)));
        }

        save.saved_weeklyLeaderboard = board;
        AESDataClassesHelper.SaveDataToDataBase(data);
        context.CreateObject("BenchLeague").AddComponent<DemoStartUpLoader>();
    });
}
