using System.Numerics;
using KorvoPackage.HelperScripts;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.Timing;

namespace KorvoPackage.Animations;

/// <summary>
/// Small frame-by-frame animations. Every factory returns a fresh timed routine that the caller starts
/// on one of its own components (or yields from its own routine); nothing runs before that. A routine
/// ends by writing its exact end value and then calling its optional callback; stopped early (its host
/// disabled or destroyed), it writes nothing more and never calls back.
/// </summary>
public static partial class AnimationLibrary
{
    private static readonly Color TextGoingUp = new(0, 255, 0, 255);
    private static readonly Color TextGoingDown = new(255, 0, 0, 255);

    // Read at every step: the routine may outlive the frame it was made in.
    private static FrameTime Frame => Runtime.Current.Time;

    private static float Clamp01(float value) => System.Math.Clamp(value, 0f, 1f);

    /// <summary>The blend factor for a progress value: the curve's value (or the progress itself) limited to 0..1.</summary>
    private static float Eased(AnimationCurve? curve, float progress) => Clamp01(curve is null ? progress : curve.Evaluate(progress));

    private static float Blend(float start, float end, float fraction) => start + ((end - start) * fraction);

    private static Vector3 Blend(Vector3 start, Vector3 end, float fraction) => start + ((end - start) * fraction);

    /// <summary>Length 1e-5 or less gives the zero vector, so degenerate directions make no rotation instead of NaNs.</summary>
    private static Vector3 SafeNormalize(Vector3 value)
    {
        var length = value.Length();
        return length > 1e-5f ? value / length : Vector3.Zero;
    }

    /// <summary>A rotation of <paramref name="degrees"/> about <paramref name="axis"/>; no rotation about the zero axis.</summary>
    private static Quaternion AngleAxis(float degrees, Vector3 axis) =>
        axis == Vector3.Zero ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(axis, degrees * (MathF.PI / 180f));

    private static bool Exists(Transform? transform) => transform is not null && transform.SceneObject;
}
