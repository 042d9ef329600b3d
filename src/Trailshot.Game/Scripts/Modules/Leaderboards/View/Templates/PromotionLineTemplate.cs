using System.Numerics;
using Scripts.Modules.Gameplay.Gear.UI.Templates;
using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Leaderboards.View.Templates;

/// <summary>
/// The line below the lowest promoted position. It sits in the gap between two rows and takes no
/// place in the list, so the rows stay evenly spaced and the scroll to the player's row stays exact.
/// </summary>
public static class PromotionLineTemplate
{
    public const float Height = 14f;

    public static Template<SceneObject> Create() => new("PromotionLine", root =>
    {
        root.AddComponent<UIRect>().Place(GearUIKit.TopCentre, Vector2.Zero, new Vector2(LeagueArt.RowWidth, Height));
        root.AddComponent<UILayoutElement>().IgnoreLayout = true;
        var line = UIBuilder.Panel(root.Transform, "Line", LeagueArt.PromotionGreen).At(GearUIKit.Centre, Vector2.Zero, new Vector2(LeagueArt.RowWidth, 6f));
        line.PointerTarget = false;
        var caption = GearUIKit.Box(root.Transform, "Tag", GearUIKit.Centre, Vector2.Zero, new Vector2(300f, 40f), 20f, LeagueArt.PromotionGreen);
        caption.PointerTarget = false;
        GearUIKit.Text(caption.Transform, "Caption", "\u25B2 PROMOTION \u25B2", 24f, GearUIStyle.PanelSunken, TextAlignment.MiddleCenter).Stretched();
        return root;
    });

    /// <summary>Places the line in the gap below the row at <paramref name="rowIndex"/>.</summary>
    public static void PlaceBelowRow(SceneObject line, int rowIndex, float rowPitch, float rowHeight)
    {
        if (line.GetComponent<UIRect>() is { } rect)
        {
            rect.AnchoredPosition = new Vector2(0f, (Height / 2f) - ((rowIndex * rowPitch) + rowHeight + ((rowPitch - rowHeight) / 2f)));
        }
    }
}
