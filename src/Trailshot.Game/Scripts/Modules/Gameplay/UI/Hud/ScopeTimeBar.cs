using System.Numerics;
using Scripts.Modules.Gameplay.Gear.UI.Templates;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Gameplay.UI.Hud;

/// <summary>The scope's time bars, in the match's scope and in the tutorial's picture of it.</summary>
public static class ScopeTimeBar
{
    /// <summary>From plenty of time left (0) to none (1).</summary>
    public static ColorGradient Colours() => new((0f, GearUIStyle.Good), (0.6f, GearUIStyle.Accent), (1f, GearUIStyle.Bad));

    /// <summary>One bar: its rounded track, and inside it by <paramref name="inset"/> the fill that empties downwards; returns the fill.</summary>
    public static UIImage Add(Transform scope, string name, Vector2 at, Vector2 track, float inset)
    {
        var box = GearUIKit.Box(scope, name, GearUIKit.Centre, at, track, track.X / 2f, GearUIStyle.Track, null, GearUIStyle.Disabled, 2f);
        box.PointerTarget = false;
        var size = track - new Vector2(2f * inset);
        var bar = GearUIKit.Picture(box.Transform, "Fill", GearUIKit.Centre, Vector2.Zero, size);
        bar.PreserveAspect = false;
        bar.Sprite = GearUIArt.Box(size.X, size.Y, size.X / 2f, Color.White);
        bar.FillMethod = FillMethod.Vertical;
        bar.FillAmount = 1f;
        return bar;
    }
}
