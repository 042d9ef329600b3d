namespace Scripts.Modules.Tours;

/// <summary>
/// The tours the player has unlocked, in unlock order, and the last one unlocked. Its operations do
/// not save; whoever changes it saves the record.
/// </summary>
public class TourSaveData
{
    /// <summary>The tour every new player starts with unlocked.</summary>
    public const string FirstTourName = "Tour 1";

    public List<TourSaveInfo> unlockedTours;
    public TourSaveInfo lastTourUnlocked;

    public TourSaveData()
    {
        var first = new TourSaveInfo(FirstTourName);
        unlockedTours = [first];
        lastTourUnlocked = first;
    }

    public bool IsTourUnlocked(Tour tour) => tour is not null && GetTourSaveInfo(tour) is not null;

    public void UnlockTour(Tour tour)
    {
        if (tour is null || IsTourUnlocked(tour))
        {
            return;
        }

        unlockedTours.Add(new TourSaveInfo(tour));

        // A separate entry, not a reference into the list.
        lastTourUnlocked = new TourSaveInfo(tour);
    }

    /// <summary>The tours unlocked beyond the first.</summary>
    public int GetNumberOfToursUnlocked() => unlockedTours.Count - 1;

    public TourSaveInfo? GetTourSaveInfo(Tour tour) =>
        unlockedTours.Find(entry => entry is not null && string.Equals(entry.tourName, tour.tourName, StringComparison.Ordinal));

    public TourSaveInfo GetLastTourUnlocked() => lastTourUnlocked;

    /// <summary>One unlocked tour, by name.</summary>
    public class TourSaveInfo
    {
        public string tourName = string.Empty;

        public TourSaveInfo()
        {
        }

        public TourSaveInfo(string tourName) => this.tourName = tourName;

        public TourSaveInfo(Tour tour) => tourName = tour.tourName;

        public string TourName => tourName;
    }
}
