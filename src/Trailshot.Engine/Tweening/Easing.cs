namespace Trailshot.Engine.Tweening;

/// <summary>
/// Values of the built-in easing curves. Each family is defined once by its "in" shape; "out" is that
/// shape mirrored (1 − in(1 − t)) and "in-out" is the in shape over the first half and the out shape over
/// the second, so the three members of a family always agree with each other.
/// </summary>
public static class Easing
{
    // Back overshoots by about 10 %; elastic rings with this period (in fractions of the tween).
    private const float BackOvershoot = 1.70158f;
    private const float ElasticPeriod = 0.3f;

    /// <summary>The curve's value at <paramref name="t"/>; pinned to exactly 0 at or below 0 and 1 at or above 1.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        // Pinned, so a tween lands on its exact end value whatever rounding the formula does there.
        if (t <= 0f)
        {
            return 0f;
        }

        if (t >= 1f)
        {
            return 1f;
        }

        if (ease == Ease.Linear)
        {
            return t;
        }

        if (ease is < Ease.Linear or > Ease.InOutBounce)
        {
            throw new ArgumentOutOfRangeException(nameof(ease), ease, "Unknown easing.");
        }

        // After Linear the enum runs in families of three: in, out, in-out.
        var index = (int)ease - 1;
        var family = index / 3;
        return (index % 3) switch
        {
            0 => In(family, t),
            1 => 1f - In(family, 1f - t),
            _ => t < 0.5f ? In(family, 2f * t) / 2f : 1f - (In(family, 2f - (2f * t)) / 2f),
        };
    }

    /// <summary>The "in" shape of a family, in the order the enum lists them.</summary>
    private static float In(int family, float t) => family switch
    {
        0 => 1f - MathF.Cos(t * MathF.PI / 2f),
        1 => t * t,
        2 => t * t * t,
        3 => t * t * t * t,
        4 => t * t * t * t * t,
        // Rescaled so it starts at exactly 0 instead of 2^-10.
        5 => (MathF.Pow(2f, 10f * t) - 1f) / 1023f,
        6 => 1f - MathF.Sqrt(1f - (t * t)),
        7 => t * t * (((BackOvershoot + 1f) * t) - BackOvershoot),
        8 => -MathF.Pow(2f, 10f * (t - 1f)) * MathF.Sin((t - 1f - (ElasticPeriod / 4f)) * 2f * MathF.PI / ElasticPeriod),
        _ => 1f - BounceOut(1f - t),
    };

    /// <summary>A ball dropped on the floor: one fall and three shrinking bounces.</summary>
    private static float BounceOut(float t)
    {
        const float k = 7.5625f;
        const float span = 2.75f;
        if (t < 1f / span)
        {
            return k * t * t;
        }

        if (t < 2f / span)
        {
            t -= 1.5f / span;
            return (k * t * t) + 0.75f;
        }

        if (t < 2.5f / span)
        {
            t -= 2.25f / span;
            return (k * t * t) + 0.9375f;
        }

        t -= 2.625f / span;
        return (k * t * t) + 0.984375f;
    }
}
