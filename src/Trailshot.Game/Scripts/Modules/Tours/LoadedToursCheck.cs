using KorvoPackage.DatabaseAndData;

namespace Scripts.Modules.Tours;

/// <summary>
/// Mends the unlocked tours of a record that has just been read: no missing entries, the first tour
/// unlocked (every player starts with it and the list never shrinks) and a last unlocked tour, whose
/// name the chest rolls and the chest deals read.
/// </summary>
public static class LoadedToursCheck
{
    public static void MakeSane(TourSaveData tours)
    {
        tours.unlockedTours = RecordMend.WithoutMissing(tours.unlockedTours, nameof(tours.unlockedTours));
        foreach (var tour in tours.unlockedTours)
        {
            tour.tourName ??= string.Empty;
        }

        if (!tours.unlockedTours.Exists(tour => tour.tourName == TourSaveData.FirstTourName))
        {
            RecordMend.Warn($"The record's {nameof(tours.unlockedTours)} lack {TourSaveData.FirstTourName}; it is unlocked again.");
            tours.unlockedTours.Insert(0, new TourSaveData.TourSaveInfo(TourSaveData.FirstTourName));
        }

        if (tours.lastTourUnlocked is null)
        {
            var last = tours.unlockedTours[^1].tourName;
            RecordMend.Warn($"The record has no {nameof(tours.lastTourUnlocked)}; it is {last}, the last in the list.");
            tours.lastTourUnlocked = new TourSaveData.TourSaveInfo(last);
        }

        tours.lastTourUnlocked.tourName ??= string.Empty;
    }
}
