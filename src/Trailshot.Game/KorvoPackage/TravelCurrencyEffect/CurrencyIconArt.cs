using Trailshot.Engine.Rendering;

namespace KorvoPackage.CurrencyTravelEffectManager;

/// <summary>Default currency icons drawn by code, for scenes that have no art of their own.</summary>
public static class CurrencyIconArt
{
    /// <summary>A gold coin with a darker rim.</summary>
    public static Sprite Coin(int size = 64) => Draw("Coin", size, (dx, dy) =>
    {
        var d = MathF.Sqrt((dx * dx) + (dy * dy));
        return d > 1f ? null : d > 0.78f ? new Color(196, 134, 30) : Color.Lerp(new Color(255, 228, 110), new Color(236, 176, 44), d);
    });

    /// <summary>A blue gem: a diamond with a lighter upper facet.</summary>
    public static Sprite Gem(int size = 64) => Draw("Gem", size, (dx, dy) =>
    {
        var d = MathF.Abs(dx) + MathF.Abs(dy);
        return d > 1f ? null : dy < 0f && d < 0.7f ? new Color(150, 220, 255) : new Color(40, 130, 230);
    });

    // dx, dy run from -1 to 1 across the sprite, y down; null leaves the pixel clear.
    private static Sprite Draw(string name, int size, Func<float, float, Color?> shade) =>
        Sprite.Deferred(name, size, size, () => Paint(name, size, shade));

    private static Sprite Paint(string name, int size, Func<float, float, Color?> shade)
    {
        var pixels = new byte[size * size * 4];
        var half = (size - 1) / 2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                if (shade((x - half) / half, (y - half) / half) is not { } color)
                {
                    continue;
                }

                var i = ((y * size) + x) * 4;
                pixels[i] = color.R;
                pixels[i + 1] = color.G;
                pixels[i + 2] = color.B;
                pixels[i + 3] = color.A;
            }
        }

        return new Sprite(name, size, size, pixels);
    }
}
