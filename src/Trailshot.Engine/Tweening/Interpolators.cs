using System.Numerics;
using Trailshot.Engine.Rendering;

namespace Trailshot.Engine.Tweening;

/// <summary>
/// Blends of each value type a tween can animate. They must extrapolate (t below 0 or above 1) so back
/// and elastic easings overshoot; the delegates are made once, so running tweens allocate nothing.
/// </summary>
internal static class Interpolators
{
    public static readonly Func<float, float, float, float> Float = (a, b, t) => a + ((b - a) * t);

    public static readonly Func<Vector2, Vector2, float, Vector2> Vector2 = (a, b, t) => a + ((b - a) * t);

    public static readonly Func<Vector3, Vector3, float, Vector3> Vector3 = (a, b, t) => a + ((b - a) * t);

    /// <summary>Shortest-way spherical blend.</summary>
    public static readonly Func<Quaternion, Quaternion, float, Quaternion> Rotation = Quaternion.Slerp;

    public static readonly Func<Color, Color, float, Color> Color = (a, b, t) =>
        new Color(Channel(a.R, b.R, t), Channel(a.G, b.G, t), Channel(a.B, b.B, t), Channel(a.A, b.A, t));

    private static byte Channel(byte a, byte b, float t) => (byte)Math.Clamp(MathF.Round(a + ((b - a) * t)), 0f, 255f);
}
