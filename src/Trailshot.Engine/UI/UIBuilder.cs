using System.Numerics;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;

namespace Trailshot.Engine.UI;

/// <summary>Shorthands for building UI trees in code: canvases, panels, labels and buttons.</summary>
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
