/*
 * Checks the easing curves behind Easing.Evaluate from several sides. All of them must meet their
 * end points, a table pins single values, and the In, Out and InOut forms of a family must agree
 * with one another. Curves that neither overshoot nor fall back must also climb steadily.
 */
using Trailshot.Engine.Tweening;

namespace Trailshot.Engine.Tests.Tweening;

public sealed class EasingTests
{
    /// <summary>
    /// Taken from the enum itself, so a newly added easing is covered by the end-point test without
    /// an edit here.
    /// </summary>
    public static TheoryData<Ease> AllEasings => [.. Enum.GetValues<Ease>()];

    [Theory]
    [MemberData(nameof(AllEasings))]
    public void Every_easing_starts_at_0_ends_at_1_and_does_not_jump_there(Ease ease)
    {
        // The ends are compared exactly, without a tolerance.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));

        // The ends are pinned; a formula that is wrong near them would show as a jump here.
        Assert.InRange(Easing.Evaluate(ease, 1e-4f), -0.02f, 0.02f);
        // The band has to admit the steepest ends: a circular ease-in is still sqrt(2 · 0.0001) ≈
        // 0.014 below 1 at this point.
        Assert.InRange(Easing.Evaluate(ease, 1f - 1e-4f), 0.98f, 1.02f);
    }

    /// <summary>
    /// InExpo at 0.5 is 31/1023 ≈ 0.0303, that is (2^5 - 1)/(2^10 - 1), an exponential rescaled to
    /// meet 0 and 1 exactly. The bare 2^-5 = 0.03125 would miss by more than the tolerance. Back
    /// and elastic values may lie outside 0 to 1.
    /// </summary>
    [Theory]
    // Reference values worked out by hand from each curve's shape.
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70711f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.14645f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.5f, 0.9375f)]
    [InlineData(Ease.InQuint, 0.5f, 0.03125f)]
    [InlineData(Ease.OutQuint, 0.5f, 0.96875f)]
    [InlineData(Ease.InOutQuint, 0.75f, 0.984375f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03030f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96970f)]
    [InlineData(Ease.InCirc, 0.5f, 0.13397f)]
    [InlineData(Ease.OutCirc, 0.5f, 0.86603f)]
    [InlineData(Ease.InBack, 0.5f, -0.08770f)]
    [InlineData(Ease.OutBack, 0.5f, 1.08770f)]
    [InlineData(Ease.OutBounce, 1f / 2.75f, 1f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.InElastic, 0.85f, -0.35355f)]
    [InlineData(Ease.OutElastic, 0.15f, 1.35355f)]
    public void Curves_have_their_shape(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 1e-4f);

    [Theory]
    [InlineData(Ease.InSine, Ease.OutSine, Ease.InOutSine)]
    [InlineData(Ease.InQuad, Ease.OutQuad, Ease.InOutQuad)]
    [InlineData(Ease.InCubic, Ease.OutCubic, Ease.InOutCubic)]
    [InlineData(Ease.InQuart, Ease.OutQuart, Ease.InOutQuart)]
    [InlineData(Ease.InQuint, Ease.OutQuint, Ease.InOutQuint)]
    [InlineData(Ease.InExpo, Ease.OutExpo, Ease.InOutExpo)]
    [InlineData(Ease.InCirc, Ease.OutCirc, Ease.InOutCirc)]
    [InlineData(Ease.InBack, Ease.OutBack, Ease.InOutBack)]
    [InlineData(Ease.InElastic, Ease.OutElastic, Ease.InOutElastic)]
    [InlineData(Ease.InBounce, Ease.OutBounce, Ease.InOutBounce)]
    public void Out_mirrors_in_and_in_out_joins_them_at_the_middle(Ease @in, Ease @out, Ease inOut)
    {
        Assert.Equal(0.5f, Easing.Evaluate(inOut, 0.5f), 1e-5f);
        for (var t = 0.05f; t < 1f; t += 0.05f)
        {
            // Out is In turned by half a circle about the middle: for InQuad at t = 0.5, 1 - 0.25
            // = 0.75, the OutQuad value.
            Assert.Equal(1f - Easing.Evaluate(@in, 1f - t), Easing.Evaluate(@out, t), 1e-5f);
            // The first half plays In at double speed and half height, the second half plays Out
            // above 0.5. For Quad, t = 0.25 gives 0.25 / 2 = 0.125 and t = 0.75 gives 0.5 + 0.75 /
            // 2 = 0.875.
            var expected = t < 0.5f ? Easing.Evaluate(@in, 2f * t) / 2f : 0.5f + (Easing.Evaluate(@out, (2f * t) - 1f) / 2f);
            Assert.Equal(expected, Easing.Evaluate(inOut, t), 1e-5f);
        }
    }

    /// <summary>
    /// Back, elastic and bounce curves are not listed, because they overshoot or fall back on the
    /// way.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.InOutSine)]
    [InlineData(Ease.InQuad)]
    [InlineData(Ease.OutCubic)]
    [InlineData(Ease.InOutQuart)]
    [InlineData(Ease.OutQuint)]
    [InlineData(Ease.InOutExpo)]
    [InlineData(Ease.InOutCirc)]
    public void Plain_curves_climb_steadily_without_leaving_0_to_1(Ease ease)
    {
        var previous = 0f;
        for (var t = 0.01f; t <= 1f; t += 0.01f)
        {
            var value = Easing.Evaluate(ease, t);
            // The previous value is the lower bound, so a single step downwards fails, while a
            // flat stretch is allowed.
            Assert.InRange(value, previous, 1f);
            previous = value;
        }
    }
}
