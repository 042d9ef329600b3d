using System.Numerics;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;

namespace KorvoPackage.CurrencyTravelEffectManager;

/// <summary>Builds the template of a screen-space currency icon: an image of a sprite under a canvas element.</summary>
public static class CurrencyEffectIconTemplate
{
    public static Template<CurrencyTravelEffectOb> Create(string name, Sprite sprite, float size = 72f) => new(name, root =>
    {
        var rect = root.AddComponent<UIRect>();
        rect.SizeDelta = new Vector2(size, size);
        var image = root.AddComponent<UIImage>();
        image.Sprite = sprite;
        image.PreserveAspect = true;

        // Flying icons must not swallow taps meant for the buttons under them.
        image.PointerTarget = false;
        return root.AddComponent<CurrencyTravelEffectOb>();
    });
}
