using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;

namespace Scripts.Modules.Chests.UI;

/// <summary>The small flat icons of the chest buttons (clock, advertisement, turning ring), drawn by code and cached.</summary>
public static class ChestUIArt
{
    private const int Size = 64;

    private static readonly SpriteCache Cache = new();

    static ChestUIArt() => StaticState.Register(Cache.Clear);

    /// <summary>A clock face with its hands at ten past ten.</summary>
    public static Sprite Clock(Color color) => Cache.GetOrPaint($"clock {color.ToHex()}", () => SpritePainter.Shade("clock", Size, Size, (x, y) =>
    {
        var (dx, dy, d) = Polar(x, y);
        if (d > 30f)
        {
            return Color.Clear;
        }

        if (d > 24f)
        {
            return color;
        }

        // Hands: one up, one to the right.
        var up = MathF.Abs(dx) < 2.5f && dy < 0f && dy > -18f;
        var right = MathF.Abs(dy) < 2.5f && dx > 0f && dx < 14f;
        return up || right || d < 3.5f ? color : Color.Clear;
    }));

    /// <summary>A play triangle in a disc: the sign of a rewarded advertisement.</summary>
    public static Sprite Play(Color disc, Color triangle) => Cache.GetOrPaint($"play {disc.ToHex()} {triangle.ToHex()}", () => SpritePainter.Shade("play", Size, Size, (x, y) =>
    {
        var (dx, dy, d) = Polar(x, y);
        if (d > 30f)
        {
            return Color.Clear;
        }

        var inTriangle = dx > -9f && dx < 14f && MathF.Abs(dy) < (14f - dx) * 0.62f;
        return inTriangle ? triangle : disc;
    }));

    /// <summary>Three quarters of a ring, fading along its length: turns behind a chest that waits to be opened.</summary>
    public static Sprite Ring(Color color) => Cache.GetOrPaint($"ring {color.ToHex()}", () => SpritePainter.Shade("ring", Size * 2, Size * 2, (x, y) =>
    {
        var c = Size - 0.5f;
        var dx = x - c;
        var dy = y - c;
        var d = MathF.Sqrt((dx * dx) + (dy * dy));
        if (d > 62f || d < 52f)
        {
            return Color.Clear;
        }

        var turn = (MathF.Atan2(dy, dx) + MathF.PI) / (2f * MathF.PI);
        return turn > 0.75f ? Color.Clear : color.WithAlpha(MathF.Min(1f, 0.25f + turn));
    }));

    private static (float Dx, float Dy, float D) Polar(int x, int y)
    {
        var c = (Size - 1) / 2f;
        var dx = x - c;
        var dy = y - c;
        return (dx, dy, MathF.Sqrt((dx * dx) + (dy * dy)));
    }
}
