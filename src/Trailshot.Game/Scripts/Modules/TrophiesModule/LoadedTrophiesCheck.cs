using KorvoPackage.DatabaseAndData;

namespace Scripts.Modules.TrophiesModule;

/// <summary>Mends the trophies of a record that has just been read: no missing tours (the total walks them all at start-up) and no count below 0.</summary>
public static class LoadedTrophiesCheck
{
    public static void MakeSane(TrophiesSaveData trophies)
    {
        trophies.trophiesPerTour = RecordMend.WithoutMissing(trophies.trophiesPerTour, nameof(trophies.trophiesPerTour));
        foreach (var tour in trophies.trophiesPerTour)
        {
            tour.tourName ??= string.Empty;
            tour.collectedTrophiesAmount = RecordMend.NotNegative(tour.collectedTrophiesAmount, $"trophies on {tour.tourName}");
        }
    }
}
