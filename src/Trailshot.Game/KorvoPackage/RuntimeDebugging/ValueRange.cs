namespace RuntimeDebug;

/// <summary>The minimum and maximum a number editor keeps its value within.</summary>
public readonly record struct ValueRange(float Min, float Max)
{
    /// <summary>Where <paramref name="value"/> sits between the two; a range without width puts it at the start.</summary>
    public float Progress(double value) => Max == Min ? 0f : (float)((value - Min) / (Max - Min));

    public double At(float progress) => Min + (Math.Clamp(progress, 0f, 1f) * ((double)Max - Min));
}
