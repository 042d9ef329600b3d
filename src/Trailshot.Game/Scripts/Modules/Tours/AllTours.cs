using KorvoPackage.DataBaseAndPlayerPrefs;
using Scripts.General;
using Scripts.Modules.ItemModule;

namespace Scripts.Modules.Tours;

/// <summary>The tour catalogue in unlock order, with the tutorial tour and the questions asked about tours.</summary>
public class AllTours
{
    /// <summary>The tour of the first match, played before the main menu is ever shown.</summary>
    public Tour? tutorialTour;

    /// <summary>Every tour in unlock order; the carousel's cards follow the same order.</summary>
    public List<Tour> allTours = [];

    public Tour? TutorialTour => tutorialTour;

    public Tour? GetFirstTour() => allTours.Count > 0 ? allTours[0] : null;

    /// <summary>The first tour with exactly this name, or null.</summary>
    public Tour? GetTour(string tourName) => allTours.Find(t => t is not null && string.Equals(t.tourName, tourName, StringComparison.Ordinal));

    /// <summary>Never fails: the index is clamped into the catalogue.</summary>
    public Tour? GetTourFromIndex(int tourIndex) =>
        allTours.Count == 0 ? null : allTours[System.Math.Clamp(tourIndex, 0, allTours.Count - 1)];

    /// <summary>
    /// The first available, still locked tour whose threshold the player's total trophies reach; a
    /// later tour with a lower threshold may be offered while an earlier one stays locked.
    /// </summary>
    public bool CanUnlockANewTour(out Tour? unlockingTour)
    {
        unlockingTour = null;
        var record = PlayerDataBaseManager.Instance?.TourSaveData;
        foreach (var tour in allTours)
        {
            if (!tour.isAvailableToPlayer || (record?.IsTourUnlocked(tour) ?? false))
            {
                continue;
            }

            if (TotalTrophies() >= tour.trophiesNeededToUnlock)
            {
                unlockingTour = tour;
                return true;
            }
        }

        return false;
    }

    public List<Tour> GetAllUnlockedTours()
    {
        var record = PlayerDataBaseManager.Instance?.TourSaveData;
        return record is null ? [] : allTours.FindAll(record.IsTourUnlocked);
    }

    /// <summary>The last affordable tour of the unbroken run of unlocked tours from the first; 0 when none is affordable.</summary>
    public int GetTourIndexOfHighestTourICanPlay()
    {
        var record = PlayerDataBaseManager.Instance?.TourSaveData;
        var cash = PlayerDataBaseManager.Instance?.GetItemAmount(ItemKey.CASH) ?? 0;
        var result = 0;
        for (var i = 0; i < allTours.Count; i++)
        {
            if (record is null || !record.IsTourUnlocked(allTours[i]))
            {
                break;
            }

            if (cash >= allTours[i].fee)
            {
                result = i;
            }
        }

        return result;
    }

    private static int TotalTrophies() => GameManager.Instance?.trophiesManager?.GetTotalTrophiesAmount() ?? 0;
}
