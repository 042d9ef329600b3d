namespace Scripts.Modules.TrophiesModule;

/// <summary>The trophies held on one tour; never negative.</summary>
public class TrophiesTourSaveData
{
    public string tourName = string.Empty;
    public int collectedTrophiesAmount;

    public TrophiesTourSaveData()
    {
    }

    public TrophiesTourSaveData(string tourName) => this.tourName = tourName;

    public string TourName => tourName;

    public int CollectedTrophiesAmount => collectedTrophiesAmount;

    /// <summary>No cap here; the tour's maximum is the trophies service's rule.</summary>
    public void AddTrophies(int amount) => collectedTrophiesAmount += amount;

    public void RemoveTrophies(int amount) => collectedTrophiesAmount = System.Math.Max(0, collectedTrophiesAmount - amount);
}
