using KorvoPackage.DataBaseAndPlayerPrefs;
using Scripts.General;
using Scripts.Modules.Tours;
using Trailshot.Engine.Core;
using Trailshot.Engine.Logging;

namespace Scripts.Modules.TrophiesModule;

/// <summary>
/// Applies the trophy rules over the player record: each tour caps what can be collected on it at
/// its maximum, and never goes below zero. The total over all tours is the player's trophies.
/// </summary>
public class TrophiesManager : Component
{
    /// <summary>The total just before the last add or remove, set even when nothing changed.</summary>
    public int LastTrophiesAmount { get; private set; }

    /// <summary>The tour catalogue of the service locator; none while there is no locator.</summary>
    public AllTours? AllTours => GameManager.Instance is { } locator && locator ? locator.AllTours : null;

    public int GetTotalTrophiesAmount() => Record is { } record ? record.GetPlayerTotalTrophies() : 0;

    /// <summary>A tour without an entry gets one at 0 (not saved).</summary>
    public int GetTrophiesPerTour(string tourName) => Record is { } record ? record.GetPlayerTrophiesOnTour(tourName) : 0;

    /// <summary>
    /// Adds at most the room left under the tour's maximum and saves when that is above 0.
    /// <paramref name="addedTrophies"/> is what was added: 0 for a tour no catalogue entry names.
    /// </summary>
    public void AddTrophies(string tourName, int amount, out int addedTrophies)
    {
        LastTrophiesAmount = GetTotalTrophiesAmount();
        addedTrophies = amount;
        if (AllTours?.GetTour(tourName) is not { } tour)
        {
            Logger.Error("Can't find any tour with name " + tourName);
            addedTrophies = 0;
            return;
        }

        var room = System.Math.Max(0, tour.maxTrophies - GetTrophiesPerTour(tourName));
        if (room < amount)
        {
            addedTrophies = room;
        }

        if (addedTrophies > 0)
        {
            Record?.AddTrophies(tourName, addedTrophies);
        }
    }

    /// <summary>Removes at most what the tour holds and saves when that is above 0.</summary>
    public void RemoveTrophies(string tourName, int amount, out int removedTrophies)
    {
        LastTrophiesAmount = GetTotalTrophiesAmount();
        removedTrophies = System.Math.Min(amount, GetTrophiesPerTour(tourName));
        if (removedTrophies > 0)
        {
            Record?.RemoveTrophies(tourName, removedTrophies);
        }
    }

    /// <summary>False for a tour name no catalogue entry has.</summary>
    public bool CanAddTrophies(string tourName) =>
        AllTours?.GetTour(tourName) is { } tour && GetTrophiesPerTour(tourName) < tour.maxTrophies;

    public bool CanRemoveTrophies(string tourName) => GetTrophiesPerTour(tourName) > 0;

    private static PlayerDataBaseManager? Record
    {
        get
        {
            var record = PlayerDataBaseManager.Instance;
            if (record)
            {
                return record;
            }

            Logger.Error("The player record is not loaded; trophies cannot be read or changed.");
            return null;
        }
    }
}
