using System.Numerics;
using Scripts.Modules.Gameplay.Gear.UI.Templates;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Leaderboards.View.Templates;

/// <summary>Pieces the league screen and the end-of-week popup share: the division header and the scrolled lists.</summary>
public static class LeagueTemplateParts
{
    public const float HeaderHeight = 230f;

    /// <summary>A list row of a fixed height with its background, which takes no presses.</summary>
    public static UIImage RowBackground(SceneObject root, float height)
    {
        root.AddComponent<UIRect>().LayoutSize(preferredHeight: height);
        var background = UIBuilder.Panel(root.Transform, "Background", Color.White).Stretched();
        background.PointerTarget = false;
        return background;
    }

    /// <summary>A list scrolled from its top, whose rows are <paramref name="pitch"/> apart (row height plus spacing).</summary>
    public static UIScrollView List(Transform parent, string name, float top, float rowHeight, float pitch, float bottom = 0f)
    {
        var scroll = UIWidgets.ScrollList(parent, name, Color.Clear, pitch - rowHeight, new UIPadding(40f, 40f, 0f, 40f));
        var layout = scroll.Content!.GetComponent<UIVerticalLayout>()!;
        layout.ControlChildHeight = true;
        layout.ControlChildWidth = true;
        var rect = scroll.GetComponent<UIRect>()!.Stretch();
        rect.SizeDelta = new Vector2(0f, -(top + bottom));
        rect.AnchoredPosition = new Vector2(0f, (bottom - top) / 2f);
        return scroll;
    }

    /// <summary>The division header: badge and name of the division, and an optional "Ends In:" countdown under them.</summary>
    public static (UIImage Badge, UILabel Name, UILabel? Timer) DivisionHeader(Transform parent, float top, bool withTimer)
    {
        var box = GearUIKit.Box(parent, "DivisionHeader", GearUIKit.TopCentre, new Vector2(0f, -top), new Vector2(1000f, HeaderHeight - 20f), 30f, GearUIStyle.PanelRaised, GearUIStyle.Panel, GearUIStyle.Accent.WithAlpha(0.5f), 3f);
        box.PointerTarget = false;
        var badge = GearUIKit.Picture(box.Transform, "DivisionImage", GearUIKit.Left, new Vector2(30f, 0f), new Vector2(170f, 170f));
        var name = GearUIKit.Text(box.Transform, "DivisionText", string.Empty, GearUIStyle.Title, GearUIStyle.Accent)
            .At(GearUIKit.Left, new Vector2(230f, withTimer ? 35f : 0f), new Vector2(730f, 90f));
        name.Overflow = TextOverflow.ShrinkThenEllipsis;
        var timer = withTimer
            ? GearUIKit.Text(box.Transform, "TimerText", string.Empty, GearUIStyle.Body, GearUIStyle.Text).At(GearUIKit.Left, new Vector2(230f, -45f), new Vector2(730f, 60f))
            : null;
        return (badge, name, timer);
    }
}
