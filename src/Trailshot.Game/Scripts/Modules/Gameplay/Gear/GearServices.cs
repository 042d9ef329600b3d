using KorvoPackage.DataBaseAndPlayerPrefs;
using Scripts.General;
using Scripts.Modules.Gameplay.Gear.Data;
using Scripts.Modules.ItemModule;
using Trailshot.Engine.Logging;

namespace Scripts.Modules.Gameplay.Gear;

/// <summary>
/// Where the gear rules meet the rest of the game: the catalogue and event hub of the service
/// locator, the player record, analytics. Every reach is null-safe, so a rule run without one of them
/// (a test, a tool) logs and carries on.
/// </summary>
internal static class GearServices
{
    public static AllGearData? Catalogue
    {
        get
        {
            var catalogue = GameManager.Instance?.AllGearData;
            if (catalogue is null)
            {
                Logger.Error("[Gear] There is no gear catalogue.");
            }

            return catalogue;
        }
    }

    /// <summary>Tells the gear views that the gear record changed.</summary>
    public static void NotifyGearChanged() => GameManager.Instance?.GlobalListeners?.OnChangedGearListener.Notify(null);

    public static void Save()
    {
        if (PlayerDataBaseManager.Instance is { } record)
        {
            record.SaveDataToDatabase();
        }
        else
        {
            Logger.Error("[Gear] There is no player record to save the gear into.");
        }
    }

    /// <summary>The live gear record, or null (logged) when there is no player record.</summary>
    public static GearSaveData? Record()
    {
        var record = PlayerDataBaseManager.Instance?.GearSaveData;
        if (record is null)
        {
            Logger.Error("[Gear] There is no player record to hold the gear.");
        }

        return record;
    }

    public static int CashAmount() => PlayerDataBaseManager.Instance?.GetItemAmount(ItemKey.CASH) ?? 0;

    /// <summary>The number of the player's last unlocked tour, or null (logged) when it cannot be found.</summary>
    public static int? LastUnlockedTourNumber()
    {
        var tourName = PlayerDataBaseManager.Instance?.TourSaveData.lastTourUnlocked?.tourName;
        if (tourName is null)
        {
            Logger.Error("[Gear] There is no player record to read the last unlocked tour from.");
            return null;
        }

        var tour = GameManager.Instance?.AllTours?.GetTour(tourName);
        if (tour is null)
        {
            Logger.Error($"[Gear] The last unlocked tour '{tourName}' is not in the tour catalogue.");
            return null;
        }

        return tour.tourNumber;
    }
}
