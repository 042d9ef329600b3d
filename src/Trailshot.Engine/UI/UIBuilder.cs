using System.Numerics;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;

namespace Trailshot.Engine.UI;

/// <summary>Shorthands for building UI trees in code: canvases, panels, labels, buttons and layout groups (controls: <see cref="UIWidgets"/>).</summary>
public static class UIBuilder
{
    public static Canvas Canvas(SceneObject host, int sortingOrder = 0)
    {
        var canvas = host.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>A child element with a rectangle (no graphic).</summary>
    public static UIRect Element(Transform parent, string name)
    {
        var o = new SceneObject(name, parent);
        return o.AddComponent<UIRect>();
    }

    public static UIImage Panel(Transform parent, string name, Color color)
    {
        var rect = Element(parent, name);
        var image = rect.SceneObject.AddComponent<UIImage>();
        image.Color = color;
        return image;
    }

    public static UILabel Label(Transform parent, string name, string text, float fontSize, Color color)
    {
        var rect = Element(parent, name);
        var label = rect.SceneObject.AddComponent<UILabel>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        return label;
    }

    /// <summary>A coloured button with a centred caption child named "Label".</summary>
    public static UIButton Button(Transform parent, string name, string caption, Color background, Color textColor, float fontSize = 44f)
    {
        var image = Panel(parent, name, background);
        var button = image.SceneObject.AddComponent<UIButton>();
        var label = Label(image.Transform, "Label", caption, fontSize, textColor);
        label.SceneObject.GetComponent<UIRect>()!.Stretch();
        return button;
    }

    /// <summary>A column: children stacked from the top, as wide as the column, each keeping its own height.</summary>
    public static UIVerticalLayout VerticalLayout(Transform parent, string name, float spacing = 0f, UIPadding padding = default)
    {
        var rect = Element(parent, name);
        var layout = rect.SceneObject.AddComponent<UIVerticalLayout>();
        layout.Spacing = spacing;
        layout.Padding = padding;
        layout.ControlChildWidth = true;
        layout.ChildForceExpandWidth = true;
        return layout;
    }

    /// <summary>A row: children side by side from the left, as tall as the row, each keeping its own width.</summary>
    public static UIHorizontalLayout HorizontalLayout(Transform parent, string name, float spacing = 0f, UIPadding padding = default)
    {
        var rect = Element(parent, name);
        var layout = rect.SceneObject.AddComponent<UIHorizontalLayout>();
        layout.Spacing = spacing;
        layout.Padding = padding;
        layout.ControlChildHeight = true;
        layout.ChildForceExpandHeight = true;
        return layout;
    }

    /// <summary>Sizes the element asks a layout group for; a negative size leaves that one to its contents.</summary>
    public static T LayoutSize<T>(this T element, float preferredWidth = -1f, float preferredHeight = -1f, float flexibleWidth = -1f, float flexibleHeight = -1f)
        where T : Component
    {
        var layout = element.GetComponent<UILayoutElement>() ?? element.SceneObject.AddComponent<UILayoutElement>();
        layout.PreferredWidth = preferredWidth;
        layout.PreferredHeight = preferredHeight;
        layout.FlexibleWidth = flexibleWidth;
        layout.FlexibleHeight = flexibleHeight;
        return element;
    }

    /// <summary>Grows or shrinks the element to what it asks for (its text, or its layout group's children).</summary>
    public static T FitContent<T>(this T element, FitMode horizontal, FitMode vertical)
        where T : Component
    {
        var fitter = element.GetComponent<UIContentSizeFitter>() ?? element.SceneObject.AddComponent<UIContentSizeFitter>();
        fitter.HorizontalFit = horizontal;
        fitter.VerticalFit = vertical;
        return element;
    }

    public static T At<T>(this T element, Vector2 anchorAndPivot, Vector2 position, Vector2 size)
        where T : Component
    {
        (element.GetComponent<UIRect>() ?? element.SceneObject.AddComponent<UIRect>()).Place(anchorAndPivot, position, size);
        return element;
    }

    public static T Stretched<T>(this T element, float inset = 0f)
        where T : Component
    {
        (element.GetComponent<UIRect>() ?? element.SceneObject.AddComponent<UIRect>()).Stretch(inset);
        return element;
    }
}
