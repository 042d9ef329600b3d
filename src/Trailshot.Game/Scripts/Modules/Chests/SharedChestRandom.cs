namespace Scripts.Modules.Chests;

/// <summary>The game's own draws for the chest reward roll.</summary>
public sealed class SharedChestRandom : IChestRandom
{
    // A million steps across the range, so both ends can come up.
    private const int Steps = 1_000_000;

    public static SharedChestRandom Instance { get; } = new();

    public float Range(float min, float max) => min + ((max - min) * Random.Shared.Next(0, Steps + 1) / Steps);

    public int Range(int min, int max) => Random.Shared.Next(min, max);
}
