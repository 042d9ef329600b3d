namespace Trailshot.Game.Tests.Gear.Inventory;

/// <summary>The three places a gun is upgraded from, opened on the current gun: the tab's gun panel, its card in the full-screen list, its popup.</summary>
public enum GunUpgradePlace
{
    Panel,
    Card,
    Popup,
}
