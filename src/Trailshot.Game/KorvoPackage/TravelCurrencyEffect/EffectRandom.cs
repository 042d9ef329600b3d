using System.Numerics;

namespace KorvoPackage.CurrencyTravelEffectManager;

/// <summary>Uniform draws for the effect's spreads and timings.</summary>
internal static class EffectRandom
{
    public static float Range(float min, float max) => min + ((max - min) * Random.Shared.NextSingle());

    public static Vector3 Range(Vector3 min, Vector3 max) => new(Range(min.X, max.X), Range(min.Y, max.Y), Range(min.Z, max.Z));
}
