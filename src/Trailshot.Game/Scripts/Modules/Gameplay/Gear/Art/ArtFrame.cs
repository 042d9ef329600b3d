using System.Numerics;

namespace Scripts.Modules.Gameplay.Gear.Art;

/// <summary>Maps a picture's unit coordinates (u across, v down, both 0 to 1) to its pixels, so shapes are drawn once for every size.</summary>
internal readonly struct ArtFrame(int width, int height)
{
    public float X(float u) => u * width;

    public float Y(float v) => v * height;

    public float W(float u) => u * width;

    public float H(float v) => v * height;

    public Vector2 P(float u, float v) => new(X(u), Y(v));

    public Vector2[] Points(params (float U, float V)[] points)
    {
        var result = new Vector2[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            result[i] = P(points[i].U, points[i].V);
        }

        return result;
    }
}
