using System.Numerics;
using Trailshot.Engine.Core;
using Trailshot.Engine.Mathematics;

namespace Scripts.Modules.Gameplay.HunterModule;

/// <summary>
/// The hunter's two poses: idle (gun held low across the body) and aiming (gun raised to the shoulder),
/// switched by the triggers "ToAiming" and "ToIdle" and blended over a short time.
/// </summary>
public class HunterPoseAnimator : Component
{
    public const string ToAiming = "ToAiming";
    public const string ToIdle = "ToIdle";

    private const float BlendRate = 5f;

    public Transform? arms;
    public Vector3 idleArmsEuler = new(35f, -25f, 0f);
    public Vector3 aimArmsEuler = new(0f, 0f, 0f);

    private float _blend;

    public bool IsAiming { get; private set; }

    public float Blend => _blend;

    public void SetTrigger(string trigger)
    {
        if (trigger == ToAiming)
        {
            IsAiming = true;
        }
        else if (trigger == ToIdle)
        {
            IsAiming = false;
        }
    }

    protected override void LateUpdate()
    {
        var target = IsAiming ? 1f : 0f;
        var step = BlendRate * Runtime.Time.GameDelta;
        _blend = _blend < target ? System.Math.Min(target, _blend + step) : System.Math.Max(target, _blend - step);
        if (arms is not null)
        {
            arms.LocalRotation = Rotations.Euler(Vector3.Lerp(idleArmsEuler, aimArmsEuler, _blend));
        }
    }
}
