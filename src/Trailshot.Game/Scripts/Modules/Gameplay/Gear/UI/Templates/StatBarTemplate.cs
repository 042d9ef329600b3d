/*
 * Builds a stat row from a width and a height: a text line on top and a slider track at the
 * bottom, wired into the StatBar component. The inner parts are computed once from those two
 * numbers, so the caller must place the bar at the size it was built with. The two fill sprites
 * are static and shared by all the bars. The bar leaves here with its upgrade preview stopped.
 */
using System.Numerics;
using Scripts.Modules.Gameplay.Gear.UI.Widgets;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Gameplay.Gear.UI.Templates;

/// <summary>A stat: its name, value and previewed gain on one line, the bar under them.</summary>
public static class StatBarTemplate
{
    public static readonly Sprite Green = GearUIArt.Box(8f, 8f, 0f, new Color(132, 212, 118), new Color(74, 164, 78));
    public static readonly Sprite Red = GearUIArt.Box(8f, 8f, 0f, new Color(236, 112, 86), new Color(190, 64, 50));

    /// <summary>A stat of <paramref name="width"/> by <paramref name="height"/>, placed by the caller.</summary>
    public static StatBar Build(Transform parent, string name, float width, float height = 56f)
    {
        var root = UIBuilder.Element(parent, name);
        root.SizeDelta = new Vector2(width, height);
        var bar = root.SceneObject.AddComponent<StatBar>();
        bar.greenBarImage = Green;
        bar.redBarImage = Red;

        // The text line takes 0.64 of the height and the track 0.26, leaving a tenth between them.
        // At height 60 that is 38.4 and 15.6, with a gap of 6.
        var line = height * 0.64f;
        var font = line * 0.8f;
        bar.statNameText = GearUIKit.Text(root.Transform, "Name", string.Empty, font, GearUIStyle.TextDim)
            .At(GearUIKit.TopLeft, Vector2.Zero, new Vector2(width * 0.6f, line));
        bar.statAmountText = GearUIKit.Text(root.Transform, "Amount", "0", font, GearUIStyle.Text, TextAlignment.MiddleRight)
            .At(GearUIKit.TopLeft, new Vector2(width * 0.58f, 0f), new Vector2(width * 0.2f, line));

        var arrowSize = line * 0.5f;
        // The last fifth of the width holds the gain. At 460 by 60 the arrow is 19.2 wide and
        // starts at 374, centred on the text line, and the gain text starts 4 after it, at 397.2.
        var arrow = UIBuilder.Panel(root.Transform, "UpgradeArrow", Color.White)
            .At(GearUIKit.TopLeft, new Vector2((width * 0.8f) + 6f, -(line - arrowSize) / 2f), new Vector2(arrowSize, arrowSize));
        arrow.Sprite = GearUIArt.ArrowUp(GearUIStyle.Good);
        arrow.PointerTarget = false;
        bar.upgradeArrow = arrow.SceneObject;
        var gainLeft = (width * 0.8f) + arrowSize + 10f;
        bar.upgradeStatAmountText = GearUIKit.Text(root.Transform, "UpgradeAmount", string.Empty, font, GearUIStyle.Good)
            .At(GearUIKit.TopLeft, new Vector2(gainLeft, 0f), new Vector2(width - gainLeft, line));

        var trackHeight = height * 0.26f;
        var track = GearUIKit.Box(root.Transform, "Track", GearUIKit.BottomLeft, Vector2.Zero, new Vector2(width, trackHeight), trackHeight / 2f, GearUIStyle.Track);
        track.PointerTarget = false;
        var fill = UIBuilder.Panel(track.Transform, "Fill", Color.White);
        fill.Sprite = Green;
        fill.PointerTarget = false;
        var fillRect = fill.GetComponent<UIRect>()!;
        // Anchored to the whole track, the fill takes its size from it; the -4 makes it 4 lower
        // than the track, so a rim stays visible. The slider then drives this rect.
        fillRect.AnchorMin = Vector2.Zero;
        fillRect.AnchorMax = Vector2.One;
        fillRect.SizeDelta = new Vector2(0f, -4f);
        var slider = track.SceneObject.AddComponent<UISlider>();
        slider.FillRect = fillRect;
        bar.statSlider = slider;
        bar.statSliderFillObject = fill.SceneObject;
        bar.barImage = fill;
        // Comes last so that the arrow, texts and fill it may touch are already assigned.
        bar.StopUpgradeView();
        return bar;
    }
}
