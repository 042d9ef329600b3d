/*
 * Builds a GearSelectButton with a picture for each of its two states and starts it in the
 * selectable one. Picture and label must start as a pair, so the sprite set here belongs with
 * SelectText.
 */
using System.Numerics;
using Scripts.Modules.Gameplay.Gear.UI.Widgets;
using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Gameplay.Gear.UI.Templates;

/// <summary>The select button: amber while it can select, dark with the word Selected once it has.</summary>
public static class GearSelectButtonTemplate
{
    public static GearSelectButton Build(Transform parent, string name, Vector2 size)
    {
        var root = UIBuilder.Element(parent, name);
        root.SizeDelta = size;
        var widget = root.SceneObject.AddComponent<GearSelectButton>();
        // The corner radius is 30 percent of the height, capped at 28: a height of 80 gives 24,
        // while 120 would give 36 and gets 28. Both sprites share it, so the outline stays the
        // same when they are swapped.
        var radius = System.Math.Min(size.Y * 0.3f, 28f);
        widget.selectableSprite = GearUIArt.Box(size.X, size.Y, radius, GearUIStyle.Accent, GearUIStyle.AccentDark);
        widget.selectedSprite = GearUIArt.Box(size.X, size.Y, radius, GearUIStyle.PanelSunken, GearUIStyle.PanelSunken, GearUIStyle.Accent, 4f);
        var image = UIBuilder.Panel(root.Transform, "Button", White).Stretched();
        image.Sprite = widget.selectableSprite;
        widget.buttonImage = image;
        widget.button = image.SceneObject.AddComponent<UIButton>();
        widget.buttonText = GearUIKit.Text(image.Transform, "Label", GearSelectButton.SelectText, size.Y * 0.46f, GearUIStyle.Text, TextAlignment.MiddleCenter).Stretched();
        return widget;
    }

    private static Trailshot.Engine.Rendering.Color White => Trailshot.Engine.Rendering.Color.White;
}
