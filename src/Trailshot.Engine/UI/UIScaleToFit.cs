using System.Numerics;
using Trailshot.Engine.Core;

namespace Trailshot.Engine.UI;

/// <summary>
/// Scales its element uniformly so that its whole rectangle fits inside its parent's, never above its
/// own size: a screen laid out for a tall window keeps its proportions, whole, in a short or wide one.
/// The canvas applies it in every layout pass, before the rects are placed.
/// </summary>
public sealed class UIScaleToFit : Component
{
    internal void Fit(UIRect rect, Vector2 parentSize)
    {
        var size = rect.ArrangedSize;
        var scale = size.X > 0f && size.Y > 0f ? MathF.Min(1f, MathF.Min(parentSize.X / size.X, parentSize.Y / size.Y)) : 1f;
        if (Enabled && scale > 0f)
        {
            Transform.LocalScale = new Vector3(scale, scale, 1f);
        }
    }
}
