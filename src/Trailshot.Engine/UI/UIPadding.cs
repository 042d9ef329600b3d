namespace Trailshot.Engine.UI;

/// <summary>Space kept free inside a layout group's edges, in reference units.</summary>
public readonly record struct UIPadding(float Left, float Right, float Top, float Bottom)
{
    public static UIPadding All(float value) => new(value, value, value, value);

    /// <summary>Left and right together for axis 0, top and bottom for axis 1.</summary>
    public float Along(int axis) => axis == 0 ? Left + Right : Top + Bottom;

    /// <summary>Where the content starts on an axis: from the left for axis 0, from the top for axis 1.</summary>
    public float Start(int axis) => axis == 0 ? Left : Top;
}
