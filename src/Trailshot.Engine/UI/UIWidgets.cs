using System.Numerics;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;

namespace Trailshot.Engine.UI;

/// <summary>
/// Shorthands for building the standard controls in code, each with its parts as named children.
/// Place the returned control with <see cref="UIBuilder.At{T}"/> or put it in a layout group.
/// </summary>
public static class UIWidgets
{
    private const float Inset = 24f;

    /// <summary>
    /// A scrolling list: a background that takes the drags, a "Viewport" that clips, and a "Content"
    /// column (or row, when <paramref name="horizontal"/>) that grows with the rows put in it.
    /// Add rows under <see cref="UIScrollView.Content"/>.
    /// </summary>
    public static UIScrollView ScrollList(Transform parent, string name, Color background, float spacing = 0f, UIPadding padding = default, bool horizontal = false)
    {
        var root = UIBuilder.Panel(parent, name, background);
        var viewport = UIBuilder.Element(root.Transform, "Viewport").Stretch();
        UILayoutGroup layout = horizontal
            ? UIBuilder.HorizontalLayout(viewport.Transform, "Content", spacing, padding)
            : UIBuilder.VerticalLayout(viewport.Transform, "Content", spacing, padding);
        var content = layout.GetComponent<UIRect>()!;
        if (horizontal)
        {
            content.AnchorMin = new Vector2(0, 0);
            content.AnchorMax = new Vector2(0, 1);
            content.Pivot = new Vector2(0, 0.5f);
            layout.FitContent(FitMode.PreferredSize, FitMode.Unconstrained);
        }
        else
        {
            content.AnchorMin = new Vector2(0, 1);
            content.AnchorMax = new Vector2(1, 1);
            content.Pivot = new Vector2(0.5f, 1);
            layout.FitContent(FitMode.Unconstrained, FitMode.PreferredSize);
        }

        content.AnchoredPosition = Vector2.Zero;
        content.SizeDelta = Vector2.Zero;
        var scroll = root.SceneObject.AddComponent<UIScrollView>();
        scroll.Viewport = viewport;
        scroll.Content = content;
        scroll.Horizontal = horizontal;
        scroll.Vertical = !horizontal;
        return scroll;
    }

    /// <summary>A horizontal slider: the track (the control itself), a "Fill" up to the value and a "Handle" at it.</summary>
    public static UISlider Slider(Transform parent, string name, UIWidgetStyle style, float min = 0f, float max = 1f, float value = 0f)
    {
        var track = UIBuilder.Panel(parent, name, style.Surface);
        var fill = UIBuilder.Panel(track.Transform, "Fill", style.Accent.Shaded(0.8f));
        var fillRect = fill.GetComponent<UIRect>()!;
        fillRect.AnchorMin = Vector2.Zero;
        fillRect.AnchorMax = new Vector2(0, 1);
        fillRect.SizeDelta = Vector2.Zero;
        fill.PointerTarget = false;

        var handle = UIBuilder.Panel(track.Transform, "Handle", style.Accent);
        var handleRect = handle.GetComponent<UIRect>()!;
        handleRect.AnchorMin = new Vector2(0, 0);
        handleRect.AnchorMax = new Vector2(0, 1);
        handleRect.SizeDelta = new Vector2(44, 28);
        handle.PointerTarget = false;

        var slider = track.SceneObject.AddComponent<UISlider>();
        slider.TargetGraphic = handle;
        slider.FillRect = fillRect;
        slider.HandleRect = handleRect;
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.SetValueWithoutNotify(value);
        return slider;
    }

    /// <summary>A check box with a caption to its right: a "Box" with a "Checkmark" inside, and a "Label".</summary>
    public static UIToggle Toggle(Transform parent, string name, string caption, UIWidgetStyle style, bool isOn = false, float boxSize = 64f)
    {
        var hitArea = UIBuilder.Panel(parent, name, Color.Clear);
        var box = UIBuilder.Panel(hitArea.Transform, "Box", style.Surface).At(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(boxSize, boxSize));
        box.PointerTarget = false;
        var check = UIBuilder.Panel(box.Transform, "Checkmark", style.Accent).Stretched(boxSize * 0.2f);
        check.PointerTarget = false;
        var label = UIBuilder.Label(hitArea.Transform, "Label", caption, style.FontSize, style.Text);
        label.Alignment = TextAlignment.MiddleLeft;
        var labelRect = label.GetComponent<UIRect>()!.Stretch();
        labelRect.SizeDelta = new Vector2(-(boxSize + Inset), 0);
        labelRect.AnchoredPosition = new Vector2((boxSize + Inset) / 2f, 0);

        var toggle = hitArea.SceneObject.AddComponent<UIToggle>();
        toggle.TargetGraphic = box;
        toggle.Checkmark = check;
        toggle.SetIsOnWithoutNotify(isOn);
        return toggle;
    }

    /// <summary>A one-line text field that clips its text: a "Placeholder" and a "Text" label.</summary>
    public static UITextInput TextInput(Transform parent, string name, string placeholder, UIWidgetStyle style, int characterLimit = 0)
    {
        var background = UIBuilder.Panel(parent, name, style.Surface);
        background.SceneObject.AddComponent<UIRectMask>();
        var hint = UIBuilder.Label(background.Transform, "Placeholder", placeholder, style.FontSize, style.Hint).Stretched(Inset);
        hint.Alignment = TextAlignment.MiddleLeft;
        hint.Wrap = false;
        var text = UIBuilder.Label(background.Transform, "Text", string.Empty, style.FontSize, style.Text).Stretched(Inset);
        text.Alignment = TextAlignment.MiddleLeft;
        text.Wrap = false;

        var input = background.SceneObject.AddComponent<UITextInput>();
        input.TextLabel = text;
        input.Placeholder = hint;
        input.CharacterLimit = characterLimit;
        return input;
    }

    /// <summary>A drop-down: the chosen option in a "Label" and an "Arrow"; its list opens in the same style.</summary>
    public static UIDropdown Dropdown(Transform parent, string name, IEnumerable<string> options, UIWidgetStyle style, int value = 0)
    {
        var background = UIBuilder.Panel(parent, name, style.Surface);
        var caption = UIBuilder.Label(background.Transform, "Label", string.Empty, style.FontSize, style.Text);
        caption.Alignment = TextAlignment.MiddleLeft;
        caption.Wrap = false;
        var captionRect = caption.GetComponent<UIRect>()!.Stretch();
        captionRect.SizeDelta = new Vector2(-(Inset + style.FontSize + (2 * Inset)), 0);
        captionRect.AnchoredPosition = new Vector2(-(style.FontSize + Inset) / 2f, 0);
        UIBuilder.Label(background.Transform, "Arrow", "\u25BC", style.FontSize * 0.6f, style.Accent)
            .At(new Vector2(1, 0.5f), new Vector2(-Inset, 0), new Vector2(style.FontSize, style.FontSize));

        var dropdown = background.SceneObject.AddComponent<UIDropdown>();
        dropdown.CaptionLabel = caption;
        dropdown.HighlightColor = style.Accent;
        dropdown.Options.AddRange(options);
        dropdown.SetValueWithoutNotify(value);
        dropdown.RefreshShownValue();
        return dropdown;
    }
}
