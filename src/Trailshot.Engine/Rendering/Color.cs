/*
 * Holds a colour as four bytes and converts it to and from hex text and 0..1 floats. Float
 * components pass through ToByte, which saturates them, while Lerp works on the byte values
 * directly. Adjusting methods return a new colour and leave the receiver unchanged.
 */
using System.Globalization;

namespace Trailshot.Engine.Rendering;

/// <summary>An 8-bit RGBA colour.</summary>
public readonly record struct Color(byte R, byte G, byte B, byte A = 255)
{
    public static Color White => new(255, 255, 255);

    public static Color Black => new(0, 0, 0);

    public static Color Clear => new(0, 0, 0, 0);

    public static Color Red => new(220, 60, 50);

    public static Color Green => new(70, 170, 80);

    public static Color Blue => new(50, 110, 210);

    public static Color Yellow => new(245, 200, 60);

    public static Color Gray => new(128, 128, 128);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA" (the # is optional).</summary>
    public static Color FromHex(string hex)
    {
        var h = hex.TrimStart('#');
        if (h.Length is not (6 or 8) || !uint.TryParse(h, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v))
        {
            throw new FormatException($"'{hex}' is not a colour of the form #RRGGBB or #RRGGBBAA.");
        }

        // Six digits put red at bit 16 and leave alpha at 255; eight put red at bit 24 and alpha
        // in the low byte. "#FF8000" gives 255, 128, 0.
        return h.Length == 6
            ? new Color((byte)(v >> 16), (byte)(v >> 8), (byte)v)
            : new Color((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
    }

    /// <summary>From components in 0..1.</summary>
    public static Color FromFloats(float r, float g, float b, float a = 1f) =>
        new(ToByte(r), ToByte(g), ToByte(b), ToByte(a));

    public static Color Lerp(Color a, Color b, float t)
    {
        // With t held to 0..1 each channel stays between its two ends, so the byte casts cannot
        // overflow: 200 to 100 at 0.25 gives 175.
        t = Math.Clamp(t, 0f, 1f);
        return new Color(
            (byte)MathF.Round(a.R + ((b.R - a.R) * t)),
            (byte)MathF.Round(a.G + ((b.G - a.G) * t)),
            (byte)MathF.Round(a.B + ((b.B - a.B) * t)),
            (byte)MathF.Round(a.A + ((b.A - a.A) * t)));
    }

    public Color WithAlpha(float alpha) => this with { A = ToByte(alpha) };

    /// <summary>Multiplies the alpha by <paramref name="opacity"/> (UI group and renderer fades).</summary>
    public Color Faded(float opacity) => this with { A = ToByte((A / 255f) * opacity) };

    /// <summary>Scales the RGB part (flat shading).</summary>
    public Color Shaded(float light) => new(ToByte((R / 255f) * light), ToByte((G / 255f) * light), ToByte((B / 255f) * light), A);

    public string ToHex() => string.Create(CultureInfo.InvariantCulture, $"#{R:X2}{G:X2}{B:X2}{A:X2}");

    /// <summary>
    /// Clamping comes before the cast because 1.2 would otherwise scale to 306, beyond a byte; 0.5
    /// scales to 127.5 and rounds to 128.
    /// </summary>
    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
