using Trailshot.Engine.Core;

namespace Trailshot.Engine.UI;

/// <summary>
/// Places the element's children in a row or a column, in sibling order: inside the padding, a spacing
/// apart, aligned within the space left over. It can size the children from what they ask for and
/// stretch them to fill the space; a child it does not size keeps its size delta. It asks for the room
/// its children take, so a content size fitter can grow the element to fit them.
/// </summary>
public abstract class UILayoutGroup : Component, ILayoutElement
{
    private readonly List<UIRect> _children = [];
    private readonly float[] _min = new float[2];
    private readonly float[] _preferred = new float[2];
    private readonly float[] _flexible = new float[2];

    public UIPadding Padding { get; set => LayoutInvalidation.Set(this, ref field, value); }

    /// <summary>Gap between neighbouring children, in reference units.</summary>
    public float Spacing { get; set => LayoutInvalidation.Set(this, ref field, value); }

    /// <summary>Where the children sit when they take less room than the group has.</summary>
    public TextAlignment ChildAlignment { get; set => LayoutInvalidation.Set(this, ref field, value); } = TextAlignment.UpperLeft;

    public bool ControlChildWidth { get; set => LayoutInvalidation.Set(this, ref field, value); }

    public bool ControlChildHeight { get; set => LayoutInvalidation.Set(this, ref field, value); }

    /// <summary>Children share the width left over (when the group sizes them, they grow; otherwise their cells do).</summary>
    public bool ChildForceExpandWidth { get; set => LayoutInvalidation.Set(this, ref field, value); }

    public bool ChildForceExpandHeight { get; set => LayoutInvalidation.Set(this, ref field, value); }

    /// <summary>Lays the children out from the last sibling to the first.</summary>
    public bool ReverseArrangement { get; set => LayoutInvalidation.Set(this, ref field, value); }

    public int LayoutPriority => 0;

    /// <summary>0 for a row (children side by side), 1 for a column.</summary>
    protected abstract int MainAxis { get; }

    public void CalculateLayout(int axis, UILayoutContext context)
    {
        CollectChildren();
        var padding = Padding.Along(axis);
        float min = 0f, preferred = 0f, flexible = 0f;
        var along = axis == MainAxis;
        for (var i = 0; i < _children.Count; i++)
        {
            var (childMin, childPreferred, childFlexible) = ChildSizes(_children[i], axis);
            if (along)
            {
                min += childMin;
                preferred += childPreferred;
                flexible += childFlexible;
            }
            else
            {
                min = MathF.Max(min, childMin);
                preferred = MathF.Max(preferred, childPreferred);
                flexible = MathF.Max(flexible, childFlexible);
            }
        }

        if (along && _children.Count > 1)
        {
            min += Spacing * (_children.Count - 1);
            preferred += Spacing * (_children.Count - 1);
        }

        _min[axis] = min + padding;
        _preferred[axis] = MathF.Max(min, preferred) + padding;
        _flexible[axis] = flexible;
    }

    public float MinSize(int axis) => _min[axis];

    public float PreferredSize(int axis) => _preferred[axis];

    public float FlexibleSize(int axis) => _flexible[axis];

    internal void ArrangeIfActive(int axis)
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }

        var rect = GetComponent<UIRect>();
        if (rect is null)
        {
            return;
        }

        CollectChildren();
        var size = rect.ArrangedSize.Get(axis);
        if (axis == MainAxis)
        {
            ArrangeAlong(axis, size);
        }
        else
        {
            ArrangeAcross(axis, size);
        }
    }

    // Fraction of the free space that goes before the children: 0, 0.5 or 1 (from the left, or from the top).
    private float AlignmentFraction(int axis) => axis == 0 ? (int)ChildAlignment % 3 * 0.5f : (int)ChildAlignment / 3 * 0.5f;

    private bool Controls(int axis) => axis == 0 ? ControlChildWidth : ControlChildHeight;

    private bool Expands(int axis) => axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;

    private (float Min, float Preferred, float Flexible) ChildSizes(UIRect child, int axis)
    {
        float min, preferred, flexible;
        if (Controls(axis))
        {
            min = UILayout.MinSize(child, axis);
            preferred = UILayout.PreferredSize(child, axis);
            flexible = UILayout.FlexibleSize(child, axis);
        }
        else
        {
            min = preferred = child.SizeDelta.Get(axis);
            flexible = 0f;
        }

        return (min, preferred, Expands(axis) ? MathF.Max(flexible, 1f) : flexible);
    }

    private void ArrangeAlong(int axis, float size)
    {
        var position = Padding.Start(axis);
        var surplus = size - _preferred[axis];
        var perFlexible = 0f;
        if (surplus > 0f)
        {
            if (_flexible[axis] > 0f)
            {
                perFlexible = surplus / _flexible[axis];
            }
            else
            {
                position += surplus * AlignmentFraction(axis);
            }
        }

        // Short of room, children shrink from their preferred towards their minimum sizes.
        var towardsPreferred = _preferred[axis] > _min[axis]
            ? Math.Clamp((size - _min[axis]) / (_preferred[axis] - _min[axis]), 0f, 1f)
            : 1f;
        for (var n = 0; n < _children.Count; n++)
        {
            var child = _children[ReverseArrangement ? _children.Count - 1 - n : n];
            var (min, preferred, flexible) = ChildSizes(child, axis);
            var cell = min + ((preferred - min) * towardsPreferred) + (flexible * perFlexible);
            if (Controls(axis))
            {
                Place(child, axis, position, cell);
            }
            else
            {
                var own = child.SizeDelta.Get(axis);
                Place(child, axis, position + ((cell - own) * AlignmentFraction(axis)), own);
            }

            position += cell + Spacing;
        }
    }

    private void ArrangeAcross(int axis, float size)
    {
        var inner = size - Padding.Along(axis);
        for (var i = 0; i < _children.Count; i++)
        {
            var child = _children[i];
            var (min, preferred, flexible) = ChildSizes(child, axis);
            var childSize = Controls(axis)
                ? Math.Clamp(inner, min, flexible > 0f ? MathF.Max(min, inner) : preferred)
                : child.SizeDelta.Get(axis);
            Place(child, axis, Padding.Start(axis) + ((inner - childSize) * AlignmentFraction(axis)), childSize);
        }
    }

    // Anchors the child to the group's left (axis 0) or top (axis 1) edge and puts its near edge at
    // `offset` from there, measured rightwards or downwards.
    private static void Place(UIRect child, int axis, float offset, float size)
    {
        var pivot = child.Pivot.Get(axis);
        child.AnchorMin = child.AnchorMin.With(axis, axis == 0 ? 0f : 1f);
        child.AnchorMax = child.AnchorMax.With(axis, axis == 0 ? 0f : 1f);
        child.SizeDelta = child.SizeDelta.With(axis, size);
        child.ArrangedSize = child.ArrangedSize.With(axis, size);
        var position = axis == 0 ? offset + (size * pivot) : -(offset + (size * (1f - pivot)));
        child.AnchoredPosition = child.AnchoredPosition.With(axis, position);
    }

    private void CollectChildren()
    {
        _children.Clear();
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var o = children[i].SceneObject;
            if (!UILayoutPass.IsLaidOut(o) || o.GetComponent<UILayoutElement>() is { IgnoreLayout: true, Enabled: true })
            {
                continue;
            }

            if (o.GetComponent<UIRect>() is { } rect)
            {
                _children.Add(rect);
            }
        }
    }
}
