using System.Numerics;
using Trailshot.Engine.Core;

namespace Trailshot.Engine.Tweening;

/// <summary>
/// Kicks a transform's local scale out by a punch and lets it ring back to where it was: a few swings
/// that shrink to nothing, ending on the starting scale exactly.
/// </summary>
internal sealed class PunchTween : Tween
{
    private readonly Transform _transform;
    private readonly Vector3 _punch;
    private readonly int _swings;
    private readonly float _elasticity;
    private Vector3 _origin;

    public PunchTween(Transform transform, Vector3 punch, float duration, int vibrato, float elasticity)
        : base(transform, duration)
    {
        _transform = transform;
        _punch = punch;
        _swings = Math.Max(1, vibrato);
        _elasticity = Math.Clamp(elasticity, 0f, 1f);
    }

    /// <summary>
    /// Offset of the punch at progress <paramref name="t"/>, in units of the punch: <paramref name="swings"/>
    /// half-waves under a fading envelope; the inward half-waves are scaled by <paramref name="elasticity"/>
    /// (0 never dips below the start, 1 dips as far as it goes out).
    /// </summary>
    public static float Wave(float t, int swings, float elasticity)
    {
        var wave = MathF.Sin(MathF.PI * swings * t);
        if (wave < 0f)
        {
            wave *= elasticity;
        }

        return wave * (1f - t);
    }

    private protected override void Begin() => _origin = _transform.LocalScale;

    // The wave is exactly 0 at both ends, so the last write is the starting scale itself.
    private protected override void Render(float progress) => _transform.LocalScale = _origin + (_punch * Wave(progress, _swings, _elasticity));
}
