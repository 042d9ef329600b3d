/*
 * Builds the row that shows a level and its card progress, and stores its parts on an ExpBar
 * component. The component is added first, so each part can be handed to it as soon as it is made.
 * Level box, track and upgrade arrow run from left to right, sized mainly as fractions of the
 * height, and the track takes the width the other two leave.
 */
using System.Numerics;
using Scripts.Modules.Gameplay.Gear.UI.Widgets;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Gameplay.Gear.UI.Templates;

/// <summary>The cards bar: the level in its box, then the cards held over the cards needed.</summary>
public static class ExpBarTemplate
{
    /// <summary>Returns the bar and the level box's image (whose picture follows the rarity).</summary>
    public static (ExpBar Bar, UIImage LevelBox) Build(Transform parent, string name, float width, float height = 56f)
    {
        var root = UIBuilder.Element(parent, name);
        root.SizeDelta = new Vector2(width, height);
        var bar = root.SceneObject.AddComponent<ExpBar>();

        var box = GearUIKit.Box(root.Transform, "LevelBox", GearUIKit.Left, Vector2.Zero, new Vector2(height * 1.15f, height), height * 0.22f, GearUIStyle.Accent, GearUIStyle.AccentDark);
        box.PointerTarget = false;
        bar.levelText = GearUIKit.Text(box.Transform, "Level", "1", height * 0.62f, GearUIStyle.Panel, TextAlignment.MiddleCenter).Stretched();

        // With width 460 and height 50 the level box is 57.5 wide, so the track starts at 67.5 and
        // gets 460 - 67.5 - 35 = 357.5. The 35 holds the 30-wide arrow and a gap of 5. A width of
        // 1.85 times the height plus 10, or less, leaves no track.
        var trackLeft = (height * 1.15f) + 10f;
        var trackWidth = width - trackLeft - (height * 0.7f);
        var track = GearUIKit.Box(root.Transform, "Track", GearUIKit.Left, new Vector2(trackLeft, 0f), new Vector2(trackWidth, height * 0.72f), height * 0.2f, GearUIStyle.Track);
        track.PointerTarget = false;
        var fill = UIBuilder.Panel(track.Transform, "Fill", Color.White);
        // A radius of 0 lets this tiny picture stretch to the length of the fill without
        // distorting a corner.
        fill.Sprite = GearUIArt.Box(8f, 8f, 0f, new Color(96, 168, 232), new Color(52, 118, 196));
        fill.PointerTarget = false;
        var fillRect = fill.GetComponent<UIRect>()!;
        fillRect.AnchorMin = Vector2.Zero;
        fillRect.AnchorMax = Vector2.One;
        // The anchors span the track, so this is a difference from its size: 8 less in height.
        fillRect.SizeDelta = new Vector2(0f, -8f);
        var slider = track.SceneObject.AddComponent<UISlider>();
        slider.FillRect = fillRect;
        bar.barSlider = slider;
        bar.barSliderFillObject = fill.SceneObject;
        bar.barText = GearUIKit.Text(track.Transform, "Cards", "0/0", height * 0.5f, GearUIStyle.Text, TextAlignment.MiddleCenter).Stretched();

        var arrow = UIBuilder.Panel(root.Transform, "UpgradeArrow", Color.White).At(GearUIKit.Right, Vector2.Zero, new Vector2(height * 0.6f, height * 0.6f));
        arrow.Sprite = GearUIArt.ArrowUp(GearUIStyle.Good);
        arrow.PointerTarget = false;
        bar.upgradeArrow = arrow.SceneObject;
        return (bar, box);
    }
}
