namespace Scripts.Modules.TrophiesModule;

/// <summary>
/// Trophies counted per tour, one entry per tour ever read or changed. Nothing here saves: the
/// player record saves after adding or removing.
/// </summary>
public class TrophiesSaveData
{
    public List<TrophiesTourSaveData> trophiesPerTour = [];

    /// <summary>The sum over every entry, tours the catalogue no longer has included; it stops at the largest count rather than wrap.</summary>
    public int GetTotalTrophies()
    {
        var total = 0L;
        foreach (var entry in Entries)
        {
            total += entry.collectedTrophiesAmount;
        }

        return (int)System.Math.Clamp(total, int.MinValue, int.MaxValue);
    }

    /// <summary>The tour's entry; a tour without one gets a new entry at 0 (reaching the file with the next save).</summary>
    public TrophiesTourSaveData GetTourSaveByName(string tourName)
    {
        foreach (var entry in Entries)
        {
            if (entry.tourName == tourName)
            {
                return entry;
            }
        }

        var created = new TrophiesTourSaveData(tourName);
        Entries.Add(created);
        return created;
    }

    public int GetTrophiesPerTour(string tourName) => GetTourSaveByName(tourName).collectedTrophiesAmount;

    public void AddTrophies(string tourName, int amount) => GetTourSaveByName(tourName).AddTrophies(amount);

    public void RemoveTrophies(string tourName, int amount) => GetTourSaveByName(tourName).RemoveTrophies(amount);

    // A file may hold null for the list; it counts as empty.
    private List<TrophiesTourSaveData> Entries => trophiesPerTour ??= [];
}
