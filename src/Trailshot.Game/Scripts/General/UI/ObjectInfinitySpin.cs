using Trailshot.Engine.Core;
using Trailshot.Engine.Mathematics;
using Trailshot.Engine.Tweening;

namespace Scripts.General.UI;

/// <summary>Spins the object about its own z axis for ever, one turn per <see cref="durationToFullSpin"/>, until stopped.</summary>
public sealed class ObjectInfinitySpin : Component
{
    // Just short of a full turn: a loop ending exactly where it began would read as no movement.
    private const float DegreesPerLoop = 359.9f;

    public float durationToFullSpin = 1f;
    public bool spinOnStart;
    public bool isSpinning;

    public void StartSpin()
    {
        if (isSpinning)
        {
            return;
        }

        isSpinning = true;
        var start = Transform.LocalRotation;
        var turns = 0;
        var last = 0f;
        Tweens.To(
                () => 0f,
                degrees =>
                {
                    // Every loop starts again at 0; count the loops so each one adds to the last.
                    if (degrees < last)
                    {
                        turns++;
                    }

                    last = degrees;
                    Transform.LocalRotation = start * Rotations.Euler(0f, 0f, (turns * DegreesPerLoop) + degrees);
                },
                DegreesPerLoop,
                durationToFullSpin,
                Transform)
            .WithEase(Ease.Linear)
            .WithLoops(-1);
    }

    /// <summary>Stops every tween of the object's transform and puts its rotation back to zero.</summary>
    public void StopSpin()
    {
        Tweens.Kill(Transform);
        Transform.LocalEulerAngles = System.Numerics.Vector3.Zero;
        isSpinning = false;
    }

    protected override void Start()
    {
        if (spinOnStart)
        {
            StartSpin();
        }
    }
}
