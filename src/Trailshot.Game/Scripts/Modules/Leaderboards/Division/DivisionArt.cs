/*
 * Gives each division of a league table a badge drawn in code. Dress takes one deferred sprite per
 * tag from a shared cache, and its paint callback, Badge, turns the tag's number into a tier
 * colour and a step. The fills are layered, so their order matters: rim, face, highlight, then
 * chevrons or star. Shield and Star only compute points, in pixels with y growing downward.
 */
using System.Numerics;
using Scripts.General.UI;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;

namespace Scripts.Modules.Leaderboards.Division;

/// <summary>
/// Paints the division badges: a shield in the colour of its tier (Beginners, Rookie, Professional,
/// Expert, Master, Champion) with one to three chevrons for the step within the tier and a star for
/// the champion. Painted on first use and cached by division.
/// </summary>
public static class DivisionArt
{
    public const int BadgeSize = 160;

    private static readonly SpriteCache Cache = new();

    private static readonly Color[] TierColors =
    [
        new(122, 150, 120),
        new(190, 120, 64),
        new(184, 194, 204),
        new(232, 184, 64),
        new(150, 96, 210),
        new(220, 64, 60),
    ];

    static DivisionArt() => StaticState.Register(Cache.Clear);

    public static void Dress(LeaderboardInfoData table)
    {
        foreach (var division in table.divisionsData)
        {
            // Copied to a local so the paint callback captures the tag's value, not the division
            // object, whose field may change.
            var tag = division.division;
            division.divisionSprite = Cache.GetOrPaint($"Division/{tag}", () => Sprite.Deferred($"Division {tag}", BadgeSize, BadgeSize, () => Badge($"Division {tag}", tag)));
        }
    }

    private static Sprite Badge(string name, DivisionTag tag)
    {
        // NONE (0) is raised to 1 and so gets the Beginners badge.
        var number = System.Math.Max(1, (int)tag);
        // Numbers 2 to 13 form tiers of three: EXPERT2 is 9, so its tier is 1 + 7 / 3 = 3 and its
        // step 1 + 7 % 3 = 2.
        var tier = number == 1 ? 0 : number == 14 ? 5 : 1 + ((number - 2) / 3);
        var step = number is 1 or 14 ? 0 : 1 + ((number - 2) % 3);
        var color = TierColors[tier];
        var s = (float)BadgeSize;
        var canvas = new SpritePainter(BadgeSize, BadgeSize);
        canvas.FillPolygon(Shield(s, 0.06f), color.Shaded(0.6f));
        canvas.FillPolygon(Shield(s, 0.12f), SpritePainter.LinearGradient(new(0, 0), Color.Lerp(color, Color.White, 0.3f), new(0, s), color.Shaded(0.75f)));
        // The lit left half, as the gear pictures light their facets.
        canvas.FillPolygon([new(s * 0.5f, s * 0.14f), new(s * 0.5f, s * 0.86f), new(s * 0.26f, s * 0.68f), new(s * 0.2f, s * 0.24f)], Color.White.WithAlpha(0.12f));
        for (var i = 0; i < step; i++)
        {
            // Keeps the stack centred: three chevrons sit at 0.38, 0.50 and 0.62 of the size, a
            // single one at 0.50.
            var y = s * (0.5f + (0.12f * i) - (0.06f * (step - 1)));
            canvas.FillPolygon([new(s * 0.3f, y + (s * 0.1f)), new(s * 0.5f, y), new(s * 0.7f, y + (s * 0.1f)), new(s * 0.7f, y + (s * 0.03f)), new(s * 0.5f, y - (s * 0.07f)), new(s * 0.3f, y + (s * 0.03f))], UIPalette.Text);
        }

        // Beginners has step 0 too, so it also gets a star, smaller than the champion's.
        if (step == 0)
        {
            canvas.FillPolygon(Star(new(s * 0.5f, s * 0.48f), s * (tag == DivisionTag.CHAMPION ? 0.22f : 0.14f)), UIPalette.Text);
        }

        return canvas.ToSprite(name);
    }

    /// <summary>
    /// A larger inset shrinks the outline, so the darker shape filled first at 0.06 stays visible
    /// as a rim around the one at 0.12.
    /// </summary>
    private static Vector2[] Shield(float s, float inset) =>
    [
        new(s * inset, s * (inset + 0.04f)),
        new(s * 0.5f, s * inset),
        new(s * (1 - inset), s * (inset + 0.04f)),
        new(s * (0.94f - inset), s * 0.62f),
        new(s * 0.5f, s * (1 - inset)),
        new(s * (0.06f + inset), s * 0.62f),
    ];

    private static Vector2[] Star(Vector2 centre, float radius)
    {
        var points = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            // Starts straight up and turns 36 degrees per point; alternating full and 0.45 radius
            // gives five tips.
            var angle = (-MathF.PI / 2f) + (i * MathF.PI / 5f);
            var r = i % 2 == 0 ? radius : radius * 0.45f;
            points[i] = centre + new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r);
        }

        return points;
    }
}
