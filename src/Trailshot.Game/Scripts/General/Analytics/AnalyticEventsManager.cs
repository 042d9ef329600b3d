using System.Globalization;
using Scripts.General.Analytics.Sdk;
using Scripts.Modules.Chests.Data;
using Trailshot.Engine.Logging;

namespace Scripts.General.Analytics;

/// <summary>
/// The one place where the game's analytics events are named and built. Design event names join their
/// parts with ":"; names taken "without spaces" lose every blank; numbers are invariant. Events are
/// sent once and report nothing back; an event that cannot be built is logged and not sent.
/// </summary>
public static partial class AnalyticEventsManager
{
    public static string ItemTypeText(ItemType itemType) => itemType switch
    {
        ItemType.GUN => "Gun",
        ItemType.AMMO => "Ammo",
        ItemType.HUNTER => "Hunter",
        _ => "Other",
    };

    public static string ItemSourceText(ItemSource itemSource) => itemSource switch
    {
        ItemSource.SHOP => "Shop",
        ItemSource.CHEST => "Chest",
        ItemSource.ENDGAME => "end_game",
        _ => "Other",
    };

    public static string WithoutSpaces(string? text) => string.Concat((text ?? string.Empty).Where(c => !char.IsWhiteSpace(c)));

    public static void TutorialStepComplete(string stepId) => SendDesign("tutorial_step_complete:" + stepId);

    /// <summary>The amount is the event's value.</summary>
    public static void ItemAcquired(ItemType itemType, string itemName, ItemSource itemSource, int itemAmount)
    {
        var text = "item_acquired:" + ItemTypeText(itemType) + ":" + itemName + ":" + ItemSourceText(itemSource);
        AnalyticsSdk.AddDesignEvent(text, itemAmount);
        Logger.Info(text);
    }

    /// <summary>The level before the upgrade is not part of the event.</summary>
    public static void ItemUpgraded(ItemType itemType, string itemName, int previousLevel, int newLevel, int upgradeCost) =>
        SendDesign("item_upgraded:" + ItemTypeText(itemType) + ":" + itemName + ":" + Number(newLevel) + ":" + Number(upgradeCost));

    public static void ChestEarned(ChestData chestData, ItemSource source, string tourName)
    {
        if (chestData is null)
        {
            Logger.Error("[Analytics] chest_earned is not sent: there is no chest.");
            return;
        }

        SendDesign("chest_earned:" + chestData.chestID + ":" + ItemSourceText(source) + ":" + tourName);
    }

    /// <summary>The chest's rewards are not part of the event.</summary>
    public static void ChestOpened(ChestData chestData, int timeToUnlock, object? chestRewards = null)
    {
        if (chestData is null)
        {
            Logger.Error("[Analytics] chest_opened is not sent: there is no chest.");
            return;
        }

        SendDesign("chest_opened:" + chestData.chestName + ":" + Number(timeToUnlock));
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    // Sent first, then logged.
    private static void SendDesign(string text)
    {
        AnalyticsSdk.AddDesignEvent(text);
        Logger.Info(text);
    }
}
