namespace Trailshot.Engine.Rendering;

/// <summary>
/// Where a shape lies along one row of pixels, by pixel centres: it may touch those from
/// <see cref="Left"/> to <see cref="Right"/>, and covers those from <see cref="InnerLeft"/> to
/// <see cref="InnerRight"/> whole. Both are drawn a little wide (or, inside, narrow), so a pixel left
/// out is one the shape surely misses.
/// </summary>
internal readonly record struct RowSpan(float Left, float Right, float InnerLeft, float InnerRight)
{
    public static readonly RowSpan Empty = new(float.PositiveInfinity, float.NegativeInfinity, float.PositiveInfinity, float.NegativeInfinity);

    /// <summary>A span around <paramref name="centre"/> reaching out <paramref name="outer"/>, whole within <paramref name="inner"/> (negative: nowhere).</summary>
    public static RowSpan Around(float centre, float outer, float inner) =>
        inner < 0f ? new(centre - outer, centre + outer, float.PositiveInfinity, float.NegativeInfinity) : new(centre - outer, centre + outer, centre - inner, centre + inner);
}
