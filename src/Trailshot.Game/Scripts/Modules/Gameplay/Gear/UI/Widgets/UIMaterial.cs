using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Gameplay.Gear.UI.Widgets;

/// <summary>
/// A look put over an image, such as the grey of a refused action: while it is on, the image's own
/// colour is multiplied by the tint; taking it off gives the colour back.
/// </summary>
public sealed class UIMaterial(string name, Color tint)
{
    public string Name { get; } = name;

    public Color Tint { get; } = tint;

    /// <summary>Puts <paramref name="material"/> on the image, or takes any material off when null.</summary>
    public static void Apply(UIImage? image, UIMaterial? material)
    {
        if (image == null)
        {
            return;
        }

        var slot = image!.GetComponent<UIImageMaterial>() ?? image.SceneObject.AddComponent<UIImageMaterial>();
        slot.Set(image, material);
    }

    /// <summary>The material on the image, if any.</summary>
    public static UIMaterial? Of(UIImage? image) => image == null ? null : image!.GetComponent<UIImageMaterial>()?.Material;
}
