using System.Numerics;
using Scripts.General.UI;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Gameplay.Gear.UI.Templates;

/// <summary>Building blocks of the gear screens' templates, in the gear screens' style.</summary>
public static class GearUIKit
{
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 TopCentre = new(0.5f, 1f);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);
    public static readonly Vector2 BottomCentre = new(0.5f, 0f);

    /// <summary>The window a screen is laid out for: a portrait phone, in reference units.</summary>
    public static readonly Vector2 DesignSize = new(1080f, 1920f);

    /// <summary>
    /// A full screen's own frame of <see cref="DesignSize"/>, centred and scaled down whole to fit a
    /// shorter or wider window, so nothing of the screen overlaps or leaves the window.
    /// </summary>
    public static UIRect ScreenFrame(Transform screen)
    {
        var frame = UIBuilder.Element(screen, "Frame").Place(Centre, Vector2.Zero, DesignSize);
        frame.SceneObject.AddComponent<UIScaleToFit>();
        return frame;
    }

    /// <summary>
    /// The back of a list card: a highlight frame just outside it, shown while the card is selected,
    /// and the panel over it. Neither takes the pointer, so presses reach the card.
    /// </summary>
    public static (SceneObject SelectedParent, UIImage SelectedFrame, UIImage Background) CardBack(Transform card)
    {
        var selected = UIBuilder.Element(card, "Selected").Stretch(-14f);
        var frame = UIBuilder.Panel(selected.Transform, "Frame", Color.White).Stretched();
        frame.PointerTarget = false;
        var background = UIBuilder.Panel(card, "Background", GearUIStyle.Panel).Stretched();
        background.PointerTarget = false;
        return (selected.SceneObject, frame, background);
    }

    /// <summary>A label placed by its anchor, one line unless it wraps.</summary>
    public static UILabel Text(Transform parent, string name, string text, float size, Color color, TextAlignment alignment = TextAlignment.MiddleLeft)
    {
        var label = UIBuilder.Label(parent, name, text, size, color);
        label.Alignment = alignment;
        label.Wrap = false;
        return label;
    }

    /// <summary>A rounded box of a fixed size, placed by <paramref name="anchor"/>.</summary>
    public static UIImage Box(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, float radius, Color top, Color? bottom = null, Color? border = null, float borderWidth = 0f)
    {
        var image = UIBuilder.Panel(parent, name, Color.White).At(anchor, position, size);
        image.Sprite = GearUIArt.Box(size.X, size.Y, radius, top, bottom, border, borderWidth);
        return image;
    }

    /// <summary>A picture that keeps its proportions inside its rectangle.</summary>
    public static UIImage Picture(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var image = UIBuilder.Panel(parent, name, Color.White).At(anchor, position, size);
        image.PreserveAspect = true;
        image.PointerTarget = false;
        return image;
    }

    /// <summary>A rounded button with a centred caption.</summary>
    public static UIButton Button(Transform parent, string name, string caption, Vector2 anchor, Vector2 position, Vector2 size, Color fill, Color textColor, float fontSize = GearUIStyle.Body)
    {
        var button = UIBuilder.Button(parent, name, caption, Color.White, textColor, fontSize).At(anchor, position, size);
        var image = button.GetComponent<UIImage>()!;
        image.Sprite = GearUIArt.Box(size.X, size.Y, System.Math.Min(size.Y * 0.3f, 28f), fill, fill.Shaded(0.82f));
        button.GetComponentInChildren<UILabel>(includeInactive: true)!.Wrap = false;
        return button;
    }

    /// <summary>A square close button with a cross; the back key presses it too.</summary>
    public static UIButton CloseButton(Transform parent, string name, Vector2 anchor, Vector2 position) =>
        UIBackButton.Mark(Button(parent, name, "\u2715", anchor, position, new Vector2(96f, 96f), GearUIStyle.PanelRaised, GearUIStyle.Text, GearUIStyle.Heading));

    /// <summary>A full-screen dark shade that takes every press behind a popup.</summary>
    public static UIImage Shade(Transform parent, string name = "Shade")
    {
        var shade = UIBuilder.Panel(parent, name, GearUIStyle.Shade).Stretched().FillsWindow();
        return shade;
    }

    public static T Hidden<T>(this T component)
        where T : Component
    {
        component.SceneObject.SetActive(false);
        return component;
    }
}
