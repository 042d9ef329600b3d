using System.Numerics;
using Scripts.Modules.Gameplay.ScoreModule;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;

namespace Scripts.Modules.Gameplay.UI.Hud;

/// <summary>
/// The title of every shot class ("MISS", "GOOD", "GREAT!", "NICE!", "ONE SHOT!", "PERFECT!"), lettered
/// by code in slanted strokes with a dark outline, for the scoring data when it brings no pictures of its own.
/// </summary>
public static class ShotTypeArt
{
    private const float Unit = 14f;
    private const float Stroke = 1.3f;
    private const float Outline = 0.7f;
    private const float Slant = 0.22f;
    private const float Advance = 5.6f;
    private const float SpaceAdvance = 3f;
    private const float Pad = 2f;

    // Letters on a grid 4 wide and 6 high, y downwards; each stroke is a polyline.
    private static readonly Dictionary<char, float[][]> Letters = new()
    {
        ['O'] = [[1, 0, 3, 0, 4, 1, 4, 5, 3, 6, 1, 6, 0, 5, 0, 1, 1, 0]],
        ['N'] = [[0, 6, 0, 0, 4, 6, 4, 0]],
        ['E'] = [[4, 0, 0, 0, 0, 6, 4, 6], [0, 3, 3, 3]],
        ['S'] = [[4, 1, 3, 0, 1, 0, 0, 1, 0, 2, 1, 3, 3, 3, 4, 4, 4, 5, 3, 6, 1, 6, 0, 5]],
        ['H'] = [[0, 0, 0, 6], [4, 0, 4, 6], [0, 3, 4, 3]],
        ['T'] = [[0, 0, 4, 0], [2, 0, 2, 6]],
        ['P'] = [[0, 6, 0, 0, 3, 0, 4, 1, 4, 2, 3, 3, 0, 3]],
        ['R'] = [[0, 6, 0, 0, 3, 0, 4, 1, 4, 2, 3, 3, 0, 3], [2, 3, 4, 6]],
        ['F'] = [[4, 0, 0, 0, 0, 6], [0, 3, 3, 3]],
        ['C'] = [[4, 1, 3, 0, 1, 0, 0, 1, 0, 5, 1, 6, 3, 6, 4, 5]],
        ['!'] = [[2, 0, 2, 4], [2, 5.9f, 2, 6]],
        ['M'] = [[0, 6, 0, 0, 2, 3, 4, 0, 4, 6]],
        ['I'] = [[2, 0, 2, 6], [1, 0, 3, 0], [1, 6, 3, 6]],
        ['G'] = [[4, 1, 3, 0, 1, 0, 0, 1, 0, 5, 1, 6, 3, 6, 4, 5, 4, 3, 2, 3]],
        ['D'] = [[0, 0, 0, 6, 3, 6, 4, 5, 4, 1, 3, 0, 0, 0]],
        ['A'] = [[0, 6, 0, 2, 2, 0, 4, 2, 4, 6], [0, 4, 4, 4]],
    };

    private static readonly Dictionary<ScoreShotType, Sprite> Cache = [];

    static ShotTypeArt() => StaticState.Register(() =>
    {
        lock (Cache)
        {
            Cache.Clear();
        }
    });

    // Each class's words and the two colours its letters shade between, top to bottom.
    private static readonly Dictionary<ScoreShotType, (string Text, string Top, string Bottom)> Looks = new()
    {
        [ScoreShotType.Miss] = ("MISS", "#E8E2DA", "#B04A3A"),
        [ScoreShotType.Good] = ("GOOD", "#FFFFFF", "#A9C4D6"),
        [ScoreShotType.Great] = ("GREAT!", "#FFFFFF", "#6FD6A0"),
        [ScoreShotType.Nice] = ("NICE!", "#FFFFFF", "#6FC4FF"),
        [ScoreShotType.OneShot] = ("ONE SHOT!", "#FFFFFF", "#8FE07A"),
        [ScoreShotType.Perfect] = ("PERFECT!", "#FFC928", "#FF8A1E"),
    };

    /// <summary>Gives the scoring data a title for each shot class it has no picture for.</summary>
    public static void AddMissingTo(ScoreData data)
    {
        foreach (var shot in Enum.GetValues<ScoreShotType>())
        {
            if (!data.allScoreShotTypesAndTheirImages.Exists(e => e.shotType == shot))
            {
                data.allScoreShotTypesAndTheirImages.Add(new S_ScoreShotTypeAndItsImage { shotType = shot, sprite = Title(shot) });
            }
        }
    }

    public static Sprite Title(ScoreShotType shot)
    {
        lock (Cache)
        {
            if (!Cache.TryGetValue(shot, out var sprite))
            {
                var (text, top, bottom) = Looks[shot];
                sprite = Letter(text, Color.FromHex(top), Color.FromHex(bottom));
                Cache[shot] = sprite;
            }

            return sprite;
        }
    }

    private static Sprite Letter(string text, Color top, Color bottom)
    {
        var width = text.Sum(c => c == ' ' ? SpaceAdvance : Advance) - (Advance - 4f) + (6f * Slant) + (2f * Pad);
        var canvas = new SpritePainter((int)MathF.Ceiling(width * Unit), (int)MathF.Ceiling((6f + (2f * Pad)) * Unit));
        var outline = new Color(20, 16, 10);

        // Outline first, under every letter, so neighbouring letters do not cut into each other.
        Draw(text, (a, b) => canvas.DrawLine(a, b, (Stroke + (2f * Outline)) * Unit, outline));
        Draw(text, (a, b) =>
        {
            var t = System.Math.Clamp(((a.Y + b.Y) / 2f / Unit) - Pad, 0f, 6f) / 6f;
            canvas.DrawLine(a, b, Stroke * Unit, Color.Lerp(top, bottom, t));
        });
        return canvas.ToSprite($"title {text}");
    }

    private static void Draw(string text, Action<Vector2, Vector2> segment)
    {
        var x = Pad;
        foreach (var c in text)
        {
            if (Letters.TryGetValue(c, out var strokes))
            {
                foreach (var stroke in strokes)
                {
                    for (var i = 2; i + 1 < stroke.Length; i += 2)
                    {
                        segment(Point(x, stroke[i - 2], stroke[i - 1]), Point(x, stroke[i], stroke[i + 1]));
                    }
                }
            }

            x += c == ' ' ? SpaceAdvance : Advance;
        }
    }

    private static Vector2 Point(float left, float gx, float gy) =>
        new((left + gx + ((6f - gy) * Slant)) * Unit, (Pad + gy) * Unit);
}
