using System.Numerics;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;

namespace Trailshot.Engine.UI;

/// <summary>
/// The open list of a <see cref="UIDropdown"/>: a canvas of its own over every other, with a clear
/// blocker that closes the list on a press outside it and a scrolling column of option rows just
/// below the dropdown (above it when there is no room below).
/// </summary>
public sealed class UIDropdownList : Component
{
    private UIDropdown? _owner;

    /// <summary>The option rows, in option order.</summary>
    public IReadOnlyList<UIButton> Items { get; private set; } = [];

    internal static UIDropdownList Open(UIDropdown owner)
    {
        var ownerCanvas = owner.GetComponentInParent<Canvas>();
        ownerCanvas?.ForceLayout();
        var ownerRect = owner.GetComponent<UIRect>()!;
        var o = new SceneObject("DropdownList", owner.Transform);
        var canvas = UIBuilder.Canvas(o, UIDropdown.ListSortingOrder);
        if (ownerCanvas is not null)
        {
            canvas.ReferenceResolution = ownerCanvas.ReferenceResolution;
            canvas.MatchWidthOrHeight = ownerCanvas.MatchWidthOrHeight;
            canvas.FitReferenceWhole = ownerCanvas.FitReferenceWhole;
            canvas.ScaleMultiplier = ownerCanvas.ScaleMultiplier;
        }

        var list = o.AddComponent<UIDropdownList>();
        list._owner = owner;
        list.Build(canvas, ownerRect);
        return list;
    }

    internal void Close()
    {
        if (IsDestroyed || IsPendingDestroy)
        {
            return;
        }

        // Off at once, so the list neither draws nor takes the pointer for the rest of the frame.
        SceneObject.SetActive(false);
        Runtime.Destroy(SceneObject);
    }

    private void Build(Canvas canvas, UIRect ownerRect)
    {
        var owner = _owner!;
        var image = owner.GetComponent<UIImage>();
        var caption = owner.CaptionLabel;
        var surface = image?.Color ?? new Color(46, 62, 56);
        var textColor = caption?.Color ?? Color.White;
        var fontSize = caption?.FontSize ?? 44f;
        var itemHeight = owner.ItemHeight > 0f ? owner.ItemHeight : MathF.Max(ownerRect.Size.Y, fontSize * 1.5f);
        var count = owner.Options.Count;
        var visible = Math.Clamp(owner.MaxVisibleItems, 1, count);

        var blocker = UIBuilder.Button(canvas.Transform, "Blocker", string.Empty, Color.Clear, Color.Clear).Stretched();
        blocker.SceneObject.AddComponent<UIFillWindow>();
        blocker.OnClick.AddListener(owner.Hide);

        var panel = UIWidgets.ScrollList(canvas.Transform, "Options", surface.Shaded(0.7f), spacing: 4f, UIPadding.All(6));
        panel.Movement = ScrollMovement.Clamped;
        var height = (visible * (itemHeight + 4f)) + 8f;
        var below = ownerRect.CanvasRect.Min.Y - height >= 0f;
        var panelRect = panel.GetComponent<UIRect>()!;

        // Placed in canvas units, which count from the window's corner, not from a centred frame's.
        panel.SceneObject.AddComponent<UIFillWindow>();
        panelRect.AnchorMin = Vector2.Zero;
        panelRect.AnchorMax = Vector2.Zero;
        panelRect.Pivot = new Vector2(0, below ? 1 : 0);
        panelRect.AnchoredPosition = new Vector2(ownerRect.CanvasRect.Min.X, below ? ownerRect.CanvasRect.Min.Y : ownerRect.CanvasRect.Max.Y);
        panelRect.SizeDelta = new Vector2(ownerRect.CanvasRect.Size.X, height);

        var items = new List<UIButton>(count);
        for (var i = 0; i < count; i++)
        {
            var chosen = i == owner.Value;
            var item = UIBuilder.Button(panel.Content!.Transform, $"Option {i}", owner.Options[i], chosen ? owner.HighlightColor : surface, chosen ? surface : textColor, fontSize);
            item.LayoutSize(preferredHeight: itemHeight);
            var label = item.GetComponentInChildren<UILabel>()!;
            label.Alignment = TextAlignment.MiddleLeft;
            label.Wrap = false;
            label.GetComponent<UIRect>()!.Stretch(24f);
            var index = i;
            item.OnClick.AddListener(() => owner.Choose(index));
            items.Add(item);
        }

        Items = items;
        var vertical = panel.Content!.GetComponent<UIVerticalLayout>()!;
        vertical.ControlChildHeight = true;
        vertical.ChildForceExpandHeight = false;

        // Bring the chosen option into view when the list is longer than the panel.
        canvas.ForceLayout();
        if (count > visible)
        {
            var first = Math.Clamp(owner.Value - ((visible - 1) / 2), 0, count - visible);
            panel.VerticalNormalizedPosition = 1f - ((float)first / (count - visible));
        }
    }
}
