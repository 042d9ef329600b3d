/*
 * Lays out the active children that have a rect as a grid of equal cards and reports the size that
 * grid needs. CountCards and Arrange pick cards through the same Card test, so the reported height
 * matches the rows placed. Hidden children take no slot, and setting a property to a new value
 * marks the layout dirty.
 */
using System.Numerics;
using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Gameplay.Gear.UI.Widgets;

/// <summary>
/// Places its children as equal cards in rows, left to right in sibling order, the rows centred,
/// and asks for the height those rows take, so a list can grow to fit its cards.
/// </summary>
public sealed class CardGrid : Component, ILayoutElement
{
    public int Columns { get; set => Changed(ref field, value); } = 2;

    public Vector2 CellSize { get; set => Changed(ref field, value); } = new(500f, 640f);

    public Vector2 Spacing { get; set => Changed(ref field, value); } = new(24f, 24f);

    public float PaddingTop { get; set => Changed(ref field, value); }

    public float PaddingBottom { get; set => Changed(ref field, value); }

    public int LayoutPriority => 0;

    public void CalculateLayout(int axis, UILayoutContext context)
    {
        // Arranging sets both coordinates at once, so it is done for the vertical axis only.
        if (axis == 1)
        {
            Arrange();
        }
    }

    public float MinSize(int axis) => PreferredSize(axis);

    public float PreferredSize(int axis)
    {
        var count = CountCards();
        // At least one column, as the count is divided by it.
        var columns = System.Math.Max(1, Columns);
        if (axis == 0)
        {
            var across = System.Math.Min(columns, System.Math.Max(count, 1));
            return (across * CellSize.X) + ((across - 1) * Spacing.X);
        }

        // Rounds up: 5 cards in 2 columns need 3 rows, so 3 * 640 + 2 * 24 = 1968 plus padding. No
        // cards leave just the padding.
        var rows = (count + columns - 1) / columns;
        return PaddingTop + PaddingBottom + (rows * CellSize.Y) + (System.Math.Max(rows - 1, 0) * Spacing.Y);
    }

    public float FlexibleSize(int axis) => -1f;

    private void Arrange()
    {
        var columns = System.Math.Max(1, Columns);
        var index = 0;
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (Card(children[i]) is not { } card)
            {
                continue;
            }

            var column = index % columns;
            var row = index / columns;
            card.AnchorMin = new Vector2(0.5f, 1f);
            card.AnchorMax = new Vector2(0.5f, 1f);
            card.Pivot = new Vector2(0.5f, 1f);
            card.SizeDelta = CellSize;
            // Offsets are from the top centre: two columns of 500 with 24 between them land at
            // -262 and 262. A last row that is not full still starts at the left column.
            var x = (column - ((columns - 1) / 2f)) * (CellSize.X + Spacing.X);
            var y = -(PaddingTop + (row * (CellSize.Y + Spacing.Y)));
            card.AnchoredPosition = new Vector2(x, y);
            index++;
        }
    }

    // The cards are the shown children with a rect; counted and placed by index, as every layout pass asks.
    private static UIRect? Card(Transform child) =>
        child.SceneObject.ActiveSelf ? child.SceneObject.GetComponent<UIRect>() : null;

    private int CountCards()
    {
        var count = 0;
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (Card(children[i]) is not null)
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>
    /// Skips equal values, so repeated assignments cause no new layout pass.
    /// </summary>
    private void Changed<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            UILayout.SetDirty(this);
        }
    }
}
