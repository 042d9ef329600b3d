namespace Trailshot.Engine.UI;

/// <summary>How an image shows only part of itself for a fill amount below 1 (progress bars).</summary>
public enum FillMethod
{
    None,

    /// <summary>Fills from the left edge.</summary>
    Horizontal,

    /// <summary>Fills from the bottom edge.</summary>
    Vertical,
}
