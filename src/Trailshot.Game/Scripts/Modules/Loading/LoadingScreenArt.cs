using Scripts.General.UI;
using Trailshot.Engine.Rendering;

namespace Scripts.Modules.Loading;

/// <summary>The loading screen's backdrop, painted in code: a dusk sky over two ridges of forest.</summary>
public static class LoadingScreenArt
{
    private static readonly Color SkyTop = new(44, 62, 56);
    private static readonly Color FarRidge = new(26, 38, 34);
    private static readonly Color NearRidge = UIPalette.Deep;

    /// <summary>Painted when first shown.</summary>
    public static Sprite Backdrop(int width = 270, int height = 480) =>
        Sprite.Deferred("LoadingBackdrop", width, height, () => Paint(width, height));

    private static Sprite Paint(int width, int height)
    {
        var pixels = new byte[width * height * 4];
        for (var x = 0; x < width; x++)
        {
            var u = (float)x / width;
            var far = height * (0.57f + (0.035f * MathF.Sin((u * 7.1f) + 0.6f)) + (0.015f * MathF.Sin(u * 23f)));
            var near = height * (0.67f + (0.03f * MathF.Sin((u * 4.3f) + 2.1f)) + (0.02f * Treeline(u * 41f)));
            for (var y = 0; y < height; y++)
            {
                var color = Color.Lerp(SkyTop, UIPalette.Panel, (float)y / height);
                color = Blend(color, FarRidge, Coverage(y, far));
                color = Blend(color, NearRidge, Coverage(y, near));
                var i = ((y * width) + x) * 4;
                pixels[i] = color.R;
                pixels[i + 1] = color.G;
                pixels[i + 2] = color.B;
                pixels[i + 3] = 255;
            }
        }

        return new Sprite("LoadingBackdrop", width, height, pixels);
    }

    /// <summary>Pointed tops, like a row of firs.</summary>
    private static float Treeline(float t) => -System.Math.Abs(((t - MathF.Floor(t)) * 2f) - 1f);

    /// <summary>How much of the pixel row lies below a ridge line, anti-aliased over one pixel.</summary>
    private static float Coverage(int y, float ridge) => System.Math.Clamp(y + 0.5f - ridge, 0f, 1f);

    private static Color Blend(Color under, Color over, float amount) => amount <= 0f ? under : Color.Lerp(under, over, amount);
}
