namespace Trailshot.Engine.UI;

/// <summary>How a content size fitter sizes its element on one axis.</summary>
public enum FitMode
{
    /// <summary>The fitter leaves the size alone.</summary>
    Unconstrained,

    MinSize,

    PreferredSize,
}
