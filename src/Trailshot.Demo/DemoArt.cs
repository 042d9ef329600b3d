/*
 * Draws a picture pixel by pixel into a buffer of four bytes each, row by row, and wraps it in a
 * Sprite.
 */
using Trailshot.Engine.Rendering;

namespace Trailshot.Demo;

/// <summary>Pictures drawn by code for the demo.</summary>
public static class DemoArt
{
    /// <summary>A round badge: a warm radial gradient with a soft edge.</summary>
    public static Sprite SunBadge(int size)
    {
        var pixels = new byte[size * size * 4];
        var inner = new Color(255, 226, 120);
        var outer = new Color(222, 110, 48);
        var c = (size - 1) / 2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var d = MathF.Sqrt(((x - c) * (x - c)) + ((y - c) * (y - c))) / c;
                var color = Color.Lerp(inner, outer, d);
                // (1 - d) * c is the distance in pixels to the rim, so alpha falls to zero over
                // the last 1.5 pixels. In the corners d exceeds 1 and the clamp holds alpha at
                // zero.
                var alpha = Math.Clamp((1f - d) * c / 1.5f, 0f, 1f);
                var i = ((y * size) + x) * 4;
                pixels[i] = color.R;
                pixels[i + 1] = color.G;
                pixels[i + 2] = color.B;
                pixels[i + 3] = (byte)(alpha * 255);
            }
        }

        return new Sprite("SunBadge", size, size, pixels);
    }
}
