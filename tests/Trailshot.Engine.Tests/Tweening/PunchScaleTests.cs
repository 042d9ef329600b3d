/*
 * Checks the punch tween, which swings a scale out and back, for where it ends and how far it
 * swings. Both tests start from an uneven scale, so a reset to one would show, and step the host
 * past or up to the 0.3 s duration.
 */
using System.Numerics;
using Trailshot.Engine.Core;
using Trailshot.Engine.Hosting;
using Trailshot.Engine.Tweening;

namespace Trailshot.Engine.Tests.Tweening;

public sealed class PunchScaleTests : IDisposable
{
    private static readonly Vector3 StartScale = new(0.8f, 1.2f, 1f);
    private static readonly Vector3 Punch = new(0.1f, 0.1f, 0.1f);

    private readonly HeadlessHost _host = new();
    private readonly Transform _view = new SceneObject("Ammo").Transform;

    public PunchScaleTests() => _view.LocalScale = StartScale;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The cases include a frame longer than the whole punch (1/3 s against 0.3 s) and a punch with
    /// no vibrato or elasticity.
    /// </summary>
    [Theory]
    [InlineData(10, 1f, 1f / 60f)]
    [InlineData(3, 0.5f, 0.07f)]
    [InlineData(10, 1f, 1f / 3f)]
    [InlineData(0, 0f, 0.01f)]
    public void A_punch_ends_exactly_on_the_starting_scale(int vibrato, float elasticity, float frame)
    {
        var punch = Tweens.PunchScale(_view, Punch, 0.3f, vibrato, elasticity).InRealTime();
        // Game time stands still, so only a punch on the real clock can finish.
        _host.Runtime.Time.TimeScale = 0f;

        _host.StepSeconds(0.35f, frame);

        Assert.True(punch.IsComplete);
        Assert.Equal(StartScale, _view.LocalScale);
    }

    [Theory]
    // elasticity -> how far below the start the swings dip, in units of the punch
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.43f)]
    [InlineData(1f, 0.85f)]
    public void The_swings_go_out_by_the_punch_and_dip_back_by_the_elasticity(float elasticity, float expectedDip)
    {
        var highest = float.MinValue;
        var lowest = float.MaxValue;
        Tweens.PunchScale(_view, Punch, 0.3f, vibrato: 10, elasticity).WhenUpdated(() =>
        {
            highest = MathF.Max(highest, _view.LocalScale.X);
            lowest = MathF.Min(lowest, _view.LocalScale.X);
        });

        // 360 short frames, so that the sampled extremes lie close to the true peaks.
        _host.StepSeconds(0.3f, 1f / 1200f);

        Assert.InRange((highest - StartScale.X) / Punch.X, 0.9f, 1f);
        Assert.Equal(expectedDip, (StartScale.X - lowest) / Punch.X, 0.02f);
    }
}
