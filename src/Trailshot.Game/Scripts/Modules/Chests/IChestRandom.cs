namespace Scripts.Modules.Chests;

/// <summary>The draws of the chest reward roll, so a test can script them.</summary>
public interface IChestRandom
{
    /// <summary>A real from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    float Range(float min, float max);

    /// <summary>An integer from <paramref name="min"/> up to <paramref name="max"/>, which is excluded; only asked for a range that is not empty.</summary>
    int Range(int min, int max);
}
