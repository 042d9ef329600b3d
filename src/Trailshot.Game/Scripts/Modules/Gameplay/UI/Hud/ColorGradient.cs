/*
 * Evaluate walks the keys in ascending time and blends the pair around the requested time, so keys
 * added to the public list later must keep the order the constructor sorts into.
 */
using Trailshot.Engine.Rendering;

namespace Scripts.Modules.Gameplay.UI.Hud;

/// <summary>Colours at positions 0 to 1, blended linearly between neighbours and held past the ends.</summary>
public sealed class ColorGradient
{
    public List<(float Time, Color Color)> keys = [];

    public ColorGradient()
    {
    }

    public ColorGradient(params (float Time, Color Color)[] keys) => this.keys = [.. keys.OrderBy(k => k.Time)];

    public Color Evaluate(float time)
    {
        if (keys.Count == 0)
        {
            return Color.White;
        }

        if (time <= keys[0].Time)
        {
            return keys[0].Color;
        }

        for (var i = 1; i < keys.Count; i++)
        {
            if (time <= keys[i].Time)
            {
                // With keys at 0, 0.6 and 1, time 0.8 stops at the last key and blends halfway:
                // (0.8 - 0.6) / 0.4 = 0.5.
                var (t0, c0) = keys[i - 1];
                var (t1, c1) = keys[i];
                var span = t1 - t0;
                return span <= 0f ? c1 : Color.Lerp(c0, c1, (time - t0) / span);
            }
        }

        return keys[^1].Color;
    }
}
