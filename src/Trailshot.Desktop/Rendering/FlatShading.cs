using System.Numerics;
using Color = Trailshot.Engine.Rendering.Color;

namespace Trailshot.Desktop.Rendering;

/// <summary>One light value per face: a sun from the upper front-left plus ambient, in engine axes.</summary>
public static class FlatShading
{
    public const float Ambient = 0.45f;

    public const float Diffuse = 0.55f;

    /// <summary>Direction towards the light: up, towards a camera looking along +Z, and to its left.</summary>
    public static readonly Vector3 TowardsLight = Vector3.Normalize(new Vector3(-0.45f, 0.8f, -0.55f));

    /// <summary>Brightness of a face with this unit normal, in Ambient..1.</summary>
    public static float Light(Vector3 normal) => Ambient + (Diffuse * MathF.Max(0f, Vector3.Dot(normal, TowardsLight)));

    /// <summary>Component-wise product, alpha included (renderer colour times face colour).</summary>
    public static Color Multiply(Color a, Color b) =>
        new((byte)((a.R * b.R) / 255), (byte)((a.G * b.G) / 255), (byte)((a.B * b.B) / 255), (byte)((a.A * b.A) / 255));
}
