using Trailshot.Engine.Core;

namespace Trailshot.Engine.UI;

/// <summary>
/// Lays its element out against the whole window instead of its parent's rectangle, for shades,
/// backdrops and covers on a canvas that shows its reference frame in the middle of a wider or taller
/// window (<see cref="Canvas.FitReferenceWhole"/>). Anchors, pivot, position and size delta then apply
/// to the window; stretched, the element covers all of it.
/// </summary>
public sealed class UIFillWindow : Component;
