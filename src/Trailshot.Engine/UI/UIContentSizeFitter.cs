using Trailshot.Engine.Core;

namespace Trailshot.Engine.UI;

/// <summary>
/// Sizes its element to what the element asks for: the room its layout group's children take, or its
/// label's text. It keeps the anchors: on a stretched axis the size delta makes up the difference.
/// </summary>
public sealed class UIContentSizeFitter : Component
{
    public FitMode HorizontalFit { get; set => LayoutInvalidation.Set(this, ref field, value); } = FitMode.Unconstrained;

    public FitMode VerticalFit { get; set => LayoutInvalidation.Set(this, ref field, value); } = FitMode.Unconstrained;

    internal void FitIfActive(UIRect rect, int axis, float parentSize)
    {
        var mode = axis == 0 ? HorizontalFit : VerticalFit;
        if (mode == FitMode.Unconstrained || !IsActiveAndEnabled)
        {
            return;
        }

        var size = mode == FitMode.MinSize ? UILayout.MinSize(rect, axis) : UILayout.PreferredSize(rect, axis);
        var span = parentSize * (rect.AnchorMax.Get(axis) - rect.AnchorMin.Get(axis));
        rect.SizeDelta = rect.SizeDelta.With(axis, size - span);
    }
}
