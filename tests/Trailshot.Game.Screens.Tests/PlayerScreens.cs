using Trailshot.Demo;

namespace Trailshot.Game.Tests.Screens;

/// <summary>The screens a player reaches, each opened the way a player opens it, with the buttons it must show.</summary>
public static class PlayerScreens
{
    private static readonly string[] Tabs = ["HomeButton", "InventoryButton", "AmmoButton", "ShopButton", "LeaderboardButton"];

    public static readonly IReadOnlyDictionary<string, ScreenOpener> All = new Dictionary<string, ScreenOpener>
    {
        ["home tab"] = new(ReturningPlayerDemoScene.Name, s => s.UntilMainMenu(), [.. Tabs, "PlayButton", "QuestsButton", "UserIcon", "CashPlus", "GemsPlus"]),
        ["gear tab"] = new(ReturningPlayerDemoScene.Name, s => { s.UntilMainMenu(); s.Click("InventoryButton"); }, Tabs),
        ["ammunition tab"] = new(ReturningPlayerDemoScene.Name, s => { s.UntilMainMenu(); s.Click("AmmoButton"); }, Tabs),
        ["shop tab"] = new(ReturningPlayerDemoScene.Name, s => { s.UntilMainMenu(); s.Click("ShopButton"); }, Tabs),
        ["league tab"] = new(ReturningPlayerDemoScene.Name, s => { s.UntilMainMenu(); s.Click("LeaderboardButton"); }, [.. Tabs, "DivisionButton"]),
    };
}
