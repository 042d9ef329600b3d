using System.Numerics;
using Trailshot.Engine.Core;

namespace Scripts.Modules.Gameplay.AnimalModule.Locomotion;

/// <summary>
/// Walks the animal to its target on the ground plane in game time, turning at the gait's turn rate;
/// on arrival it reports and goes on to the target's first linked waypoint, or stops when there is none.
/// </summary>
public class AnimalAIControl : Component
{
    /// <summary>How close counts as arrived, in world units.</summary>
    public float stoppingDistance = 0.3f;

    public AnimalController? controller;

    public Transform? Target { get; private set; }

    public bool IsMoving { get; private set; }

    /// <summary>Raised with the waypoint reached, before the next target is taken.</summary>
    public event Action<Transform>? TargetArrived;

    public void SetTarget(Transform? target, bool move)
    {
        Target = target;
        IsMoving = move && target is not null;
    }

    public void Stop() => IsMoving = false;

    protected override void Update()
    {
        var speed = controller?.CurrentSpeed;
        if (!IsMoving || Target is null || controller is null || controller.IsInDeathState || speed is null)
        {
            return;
        }

        var dt = Runtime.Time.GameDelta;
        var position = Transform.Position;
        var toTarget = Target.Position - position;
        toTarget.Y = 0f;
        var distance = toTarget.Length();
        if (distance > 1e-5f)
        {
            Turn(toTarget / distance, speed.rotationSpeed * dt);
        }

        // Never step past the target, so a slow frame cannot skip an arrival.
        var step = System.Math.Min(speed.MoveSpeed * dt, distance);
        var forward = Transform.Forward;
        forward.Y = 0f;
        if (forward.LengthSquared() > 1e-8f && step > 0f)
        {
            // Walk where it faces, but close in on the target so tight turns cannot orbit it.
            var facing = Vector3.Normalize(forward);
            var blend = Vector3.Lerp(facing, toTarget / System.Math.Max(distance, 1e-5f), 0.5f);

            // A target straight behind cancels out the blend; keep walking on while turning.
            var heading = blend.LengthSquared() > 1e-6f ? Vector3.Normalize(blend) : facing;
            Transform.Position = position + (heading * step);
        }

        var left = Target.Position - Transform.Position;
        left.Y = 0f;
        if (left.Length() <= stoppingDistance)
        {
            Arrive();
        }
    }

    private void Arrive()
    {
        var reached = Target!;
        TargetArrived?.Invoke(reached);
        if (Target != reached)
        {
            // The handler chose another target itself.
            return;
        }

        var next = reached.SceneObject.GetComponent<ControllerWaypoint>()?.nextWaypoints.FirstOrDefault();
        SetTarget(next, next is not null);
    }

    private void Turn(Vector3 direction, float maxDegrees)
    {
        var wanted = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(direction.X, direction.Z));
        var current = Transform.Rotation;
        var angle = AngleBetween(current, wanted);
        if (angle <= maxDegrees || angle < 1e-3f)
        {
            Transform.Rotation = wanted;
            return;
        }

        Transform.Rotation = Quaternion.Slerp(current, wanted, maxDegrees / angle);
    }

    private static float AngleBetween(Quaternion a, Quaternion b)
    {
        var dot = System.Math.Min(System.Math.Abs(Quaternion.Dot(a, b)), 1f);
        return 2f * MathF.Acos(dot) * 180f / MathF.PI;
    }
}
