namespace Trailshot.Engine.UI;

/// <summary>How an image shows only part of itself for a fill amount below 1 (progress bars, cooldown dials).</summary>
public enum FillMethod
{
    None,

    /// <summary>Fills from the left edge.</summary>
    Horizontal,

    /// <summary>Fills from the bottom edge.</summary>
    Vertical,

    /// <summary>Fills a pie slice that starts at the top and sweeps round the centre (see <see cref="UIImage.FillClockwise"/>).</summary>
    Radial360,
}
