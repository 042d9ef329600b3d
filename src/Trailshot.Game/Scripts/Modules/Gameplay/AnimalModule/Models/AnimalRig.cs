using System.Numerics;
using Scripts.Modules.Gameplay.AnimalModule.Locomotion;
using Trailshot.Engine.Core;
using Trailshot.Engine.Mathematics;

namespace Scripts.Modules.Gameplay.AnimalModule.Models;

/// <summary>
/// Moves the procedural model with its gait: legs swing in the gait's foot order, the body bobs and the
/// head nods; in the death state the body rolls onto its side and the legs go still.
/// </summary>
public class AnimalRig : Component
{
    // Where each leg (front left, front right, hind left, hind right) is in its cycle.
    private static readonly float[] WalkOffsets = [0f, 0.5f, 0.75f, 0.25f];
    private static readonly float[] TrotOffsets = [0f, 0.5f, 0.5f, 0f];
    private static readonly float[] RunOffsets = [0f, 0.1f, 0.55f, 0.65f];

    private const float FallDuration = 0.6f;

    public AnimalController? controller;
    public AnimalAIControl? aiControl;
    public Transform? bodyRoot;
    public Transform? neck;
    public Transform? tail;
    public List<Transform> upperLegs = [];
    public List<Transform> lowerLegs = [];
    public float standingHeight;
    public float bodyHalfWidth;

    private float _phase;
    private float _fall;
    private float _fallSide = 1f;

    /// <summary>0 standing, 1 lying on its side.</summary>
    public float Fall => _fall;

    public float Phase => _phase;

    /// <summary>Which way the body rolls: away from the side the killing shot came from.</summary>
    public void SetFallSide(float side) => _fallSide = side >= 0f ? 1f : -1f;

    protected override void LateUpdate()
    {
        var dt = Runtime.Time.GameDelta;
        if (controller is not null && controller.IsInDeathState)
        {
            _fall = System.Math.Min(1f, _fall + (dt / FallDuration));
            Pose(0f, 0f, 0f);
            return;
        }

        var speed = controller?.CurrentSpeed;
        var moving = aiControl is not null && aiControl.IsMoving && speed is not null;
        if (moving)
        {
            _phase = (_phase + (speed!.baseCycleRate * speed.animationSpeed * dt)) % 1f;
        }

        var index = controller?.CurrentSpeedIndex ?? 0;
        var swing = !moving ? 0f : index switch { 1 => 22f, 2 => 32f, _ => 45f };
        var bob = !moving ? 0f : index switch { 1 => 0.015f, 2 => 0.04f, _ => 0.08f };
        var nod = !moving ? 0f : index switch { 1 => 6f, 2 => 3f, _ => 8f };
        Pose(swing, bob, nod);
    }

    private void Pose(float swing, float bob, float nod)
    {
        var offsets = (controller?.CurrentSpeedIndex ?? 1) switch { 1 => WalkOffsets, 2 => TrotOffsets, _ => RunOffsets };
        var tau = MathF.PI * 2f;
        for (var i = 0; i < upperLegs.Count; i++)
        {
            var a = MathF.Sin((_phase + offsets[i % 4]) * tau);
            upperLegs[i].LocalRotation = Rotations.Euler(new Vector3(a * swing, 0f, 0f));
            if (i < lowerLegs.Count)
            {
                // The knee folds on the forward swing only.
                var fold = System.Math.Max(0f, MathF.Cos((_phase + offsets[i % 4]) * tau)) * swing * 0.8f;
                lowerLegs[i].LocalRotation = Rotations.Euler(new Vector3(i < 2 ? fold : -fold, 0f, 0f));
            }
        }

        if (bodyRoot is not null)
        {
            var lift = MathF.Abs(MathF.Sin(_phase * tau * 2f)) * bob;
            var eased = _fall * _fall * (3f - (2f * _fall));
            var height = standingHeight + lift - (eased * (standingHeight - bodyHalfWidth));
            bodyRoot.LocalPosition = new Vector3(0f, height, 0f);
            bodyRoot.LocalRotation = Rotations.Euler(new Vector3(0f, 0f, eased * 90f * _fallSide));
        }

        if (neck is not null)
        {
            neck.LocalRotation = Rotations.Euler(new Vector3(-MathF.Sin(_phase * tau * 2f) * nod, 0f, 0f));
        }

        if (tail is not null)
        {
            tail.LocalRotation = Rotations.Euler(new Vector3(30f + (MathF.Sin(_phase * tau) * swing * 0.5f), 0f, 0f));
        }
    }
}
