/*
 * Builds a caption followed by five slots, each with a pip inside it, and lists the pips in an
 * AmmoStatBar. The caption takes 42 percent of the width, and the slots share the rest.
 */
using System.Numerics;
using Scripts.Modules.Gameplay.Gear.UI.Widgets;
using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Gameplay.Gear.UI.Templates;

/// <summary>A named row of pips over dim slots, so an empty pip still shows where it would be.</summary>
public static class AmmoStatBarTemplate
{
    public const int PipCount = 5;

    public static AmmoStatBar Build(Transform parent, string name, string caption, float width, float height = 44f)
    {
        var root = UIBuilder.Element(parent, name);
        root.SizeDelta = new Vector2(width, height);
        var bar = root.SceneObject.AddComponent<AmmoStatBar>();
        var captionWidth = width * 0.42f;
        GearUIKit.Text(root.Transform, "Name", caption, System.Math.Min(height * 0.7f, GearUIStyle.Body), GearUIStyle.TextDim)
            .At(GearUIKit.Left, Vector2.Zero, new Vector2(captionWidth, height));
        var gap = 8f;
        // For a width of 440 the caption takes 184.8 and the four gaps 32, so each pip is 44.64
        // wide; the fifth starts at 395.36 and ends exactly at 440.
        var pipWidth = (width - captionWidth - (gap * (PipCount - 1))) / PipCount;
        var pipSize = new Vector2(pipWidth, height * 0.5f);
        for (var i = 0; i < PipCount; i++)
        {
            var position = new Vector2(captionWidth + (i * (pipWidth + gap)), 0f);
            var slot = GearUIKit.Box(root.Transform, $"Slot {i + 1}", GearUIKit.Left, position, pipSize, height * 0.12f, GearUIStyle.Track);
            slot.PointerTarget = false;
            var pip = GearUIKit.Box(slot.Transform, "Pip", GearUIKit.Centre, Vector2.Zero, pipSize, height * 0.12f, GearUIStyle.Accent, GearUIStyle.AccentDark);
            pip.PointerTarget = false;
            // Only the pip is listed and not its slot, so hiding a pip leaves the dim slot in
            // view.
            bar.pips.Add(pip.SceneObject);
        }

        return bar;
    }
}
