/*
 * Assembles the layout pieces that the gear templates fill with their own content. Screen splits a
 * root into a header and a body, and Scroll can then fill that body with a column for panels or a
 * grid. The methods keep no state: each adds objects under the parent it is given and returns what
 * the caller needs to wire or fill.
 */
using System.Numerics;
using Scripts.Modules.Gameplay.Gear.UI.Widgets;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Gameplay.Gear.UI.Templates;

/// <summary>Pieces several gear screens share: screen backdrops, headers, panels and card grids.</summary>
public static class GearTemplateParts
{
    public const float ScreenWidth = 1080f;
    /// <summary>
    /// Sets the header's height and also the body's size and offset in Screen, so the two stay
    /// flush when it changes.
    /// </summary>
    public const float HeaderHeight = 150f;

    /// <summary>A full-screen backdrop with a header holding a back button and a title.</summary>
    public static (UIButton Back, Transform Body) Screen(SceneObject root, string title)
    {
        root.AddComponent<UIRect>().Stretch();
        UIBuilder.Panel(root.Transform, "Backdrop", GearUIStyle.Backdrop).Stretched();
        var header = UIBuilder.Panel(root.Transform, "Header", GearUIStyle.Panel);
        // Fixes the header to the top edge at its full height. The anchors set below then span the
        // parent's width, which turns the width of 0 into "no difference from the parent"; they
        // have to come after this call, which places the header by a single anchor point.
        header.GetComponent<UIRect>()!.Place(GearUIKit.TopCentre, Vector2.Zero, new Vector2(0f, HeaderHeight));
        var headerRect = header.GetComponent<UIRect>()!;
        headerRect.AnchorMin = new Vector2(0f, 1f);
        headerRect.AnchorMax = new Vector2(1f, 1f);
        var back = UIBackButton.Mark(GearUIKit.Button(header.Transform, "Back", "\u25C0 BACK", GearUIKit.Left, new Vector2(30f, 0f), new Vector2(230f, 90f), GearUIStyle.PanelRaised, GearUIStyle.Text, 36f));
        GearUIKit.Text(header.Transform, "Title", title, GearUIStyle.Title, GearUIStyle.Accent, TextAlignment.MiddleCenter)
            .At(GearUIKit.Centre, Vector2.Zero, new Vector2(560f, HeaderHeight));
        var body = UIBuilder.Element(root.Transform, "Body").Stretch();
        // The body stretches over the root, then loses the header's height and moves down by half
        // of it, so only its top edge moves. In a root 1920 high it is 1770 high with its centre
        // 75 lower, which keeps the bottom edge at the bottom.
        body.SizeDelta = new Vector2(0f, -HeaderHeight);
        body.AnchoredPosition = new Vector2(0f, -HeaderHeight / 2f);
        return (back, body.Transform);
    }

    /// <summary>A vertical scroll list filling <paramref name="parent"/> below <paramref name="top"/>.</summary>
    public static UIScrollView Scroll(Transform parent, string name, float top = 0f, float spacing = 24f)
    {
        var scroll = UIWidgets.ScrollList(parent, name, Color.Clear, spacing, new UIPadding(0f, 0f, 24f, 60f));
        // Lets the column set its children's heights, so a child's preferred height, such as the
        // one Panel gives, takes effect.
        scroll.Content!.GetComponent<UIVerticalLayout>()!.ControlChildHeight = true;
        var rect = scroll.GetComponent<UIRect>()!.Stretch();
        // The same shift as the body in Screen: shorter by top and lowered by half of it. A top of
        // 0 fills the parent.
        rect.SizeDelta = new Vector2(0f, -top);
        rect.AnchoredPosition = new Vector2(0f, -top / 2f);
        return scroll;
    }

    /// <summary>A grid of two cards a row that grows with its cards.</summary>
    public static CardGrid Grid(Transform parent, string name, Vector2 cellSize)
    {
        var rect = UIBuilder.Element(parent, name);
        var grid = rect.SceneObject.AddComponent<CardGrid>();
        grid.Columns = 2;
        grid.CellSize = cellSize;
        // Two gun cards of 500 with this gap make a row 1030 wide.
        grid.Spacing = new Vector2(30f, 30f);
        grid.PaddingTop = 16f;
        grid.PaddingBottom = 16f;
        return grid;
    }

    /// <summary>A panel of the inventory tab: a rounded box with a small caption, as tall as given.</summary>
    public static UIRect Panel(Transform parent, string name, string caption, float height)
    {
        var rect = UIBuilder.Element(parent, name);
        rect.LayoutSize(preferredHeight: height);
        var box = UIBuilder.Panel(rect.Transform, "Box", Color.White).Stretched();
        // The picture is drawn for a width of 1020 while the box stretches with its parent, so a
        // panel of a very different width would show distorted corners.
        box.Sprite = GearUIArt.Box(1020f, height, 30f, GearUIStyle.PanelRaised, GearUIStyle.Panel, GearUIStyle.PanelRaised.Shaded(1.3f), 3f);
        box.PointerTarget = false;
        GearUIKit.Text(rect.Transform, "Caption", caption, 26f, GearUIStyle.Accent)
            .At(GearUIKit.TopLeft, new Vector2(30f, -12f), new Vector2(300f, 34f));
        return rect;
    }

    /// <summary>A red dot that marks something new.</summary>
    public static SceneObject Badge(Transform parent, Vector2 anchor, Vector2 position)
    {
        // The dot starts out visible; a caller that wants it only on demand has to switch off the
        // returned object, as the gun list's tabs do.
        var dot = UIBuilder.Panel(parent, "Badge", Color.White).At(anchor, position, new Vector2(34f, 34f));
        dot.Sprite = GearUIArt.Disc(new Color(226, 64, 52));
        dot.PointerTarget = false;
        GearUIKit.Text(dot.Transform, "Mark", "!", 26f, Color.White, TextAlignment.MiddleCenter).Stretched();
        return dot.SceneObject;
    }
}
