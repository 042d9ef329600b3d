using Trailshot.Engine.Core;

namespace Trailshot.Engine.UI;

/// <summary>
/// Sizes an element asks a layout group for, overriding what its text or children would ask for.
/// Leave a size negative to keep what the other elements on the object say.
/// </summary>
public sealed class UILayoutElement : Component, ILayoutElement
{
    /// <summary>When true, the parent group leaves this child where it is and does not count it.</summary>
    public bool IgnoreLayout { get; set => LayoutInvalidation.Set(this, ref field, value); }

    public float MinWidth { get; set => LayoutInvalidation.Set(this, ref field, value); } = -1f;

    public float MinHeight { get; set => LayoutInvalidation.Set(this, ref field, value); } = -1f;

    public float PreferredWidth { get; set => LayoutInvalidation.Set(this, ref field, value); } = -1f;

    public float PreferredHeight { get; set => LayoutInvalidation.Set(this, ref field, value); } = -1f;

    public float FlexibleWidth { get; set => LayoutInvalidation.Set(this, ref field, value); } = -1f;

    public float FlexibleHeight { get; set => LayoutInvalidation.Set(this, ref field, value); } = -1f;

    /// <summary>Above the label's and the groups' 0, so explicit sizes win.</summary>
    public int LayoutPriority { get; set => LayoutInvalidation.Set(this, ref field, value); } = 1;

    public bool ArrangesChildren => false;

    public void CalculateLayout(int axis, UILayoutContext context)
    {
    }

    public float MinSize(int axis) => axis == 0 ? MinWidth : MinHeight;

    public float PreferredSize(int axis) => axis == 0 ? PreferredWidth : PreferredHeight;

    public float FlexibleSize(int axis) => axis == 0 ? FlexibleWidth : FlexibleHeight;
}
