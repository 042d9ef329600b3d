namespace Trailshot.Engine.UI;

/// <summary>What a label does with a line wider than its rectangle.</summary>
public enum TextOverflow
{
    /// <summary>The line runs past the rectangle's edge.</summary>
    Overflow,

    /// <summary>The text shrinks to fit, down to the label's smallest size; a line still too wide ends in "…".</summary>
    ShrinkThenEllipsis,
}
