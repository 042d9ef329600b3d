namespace Scripts.Modules.Tours;

/// <summary>Kept with the tour content; nothing reads it.</summary>
public class TourRewardData
{
    public int maxTrophies;

    public int MaxTrophies => maxTrophies;
}
