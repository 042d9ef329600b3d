using System.Collections;
using System.Numerics;
using Trailshot.Engine.Core;
using Trailshot.Engine.Routines;

namespace KorvoPackage.CurrencyTravelEffectManager;

/// <summary>
/// Moves one currency icon: it drifts with its burst velocity, then after its delay flies along a
/// quadratic curve onto its target, and leaves its burst once it is within half a unit of it.
/// </summary>
public sealed class CurrencyTravelEffectBehaviour : Component
{
    private const float ArrivalDistance = 0.5f;

    /// <summary>This frame's movement step: nothing, the drift or the flight.</summary>
    public Action Movement = NoMovement;

    public Vector3 target;

    /// <summary>Start of the flight curve.</summary>
    public Vector3 startLocal;

    /// <summary>Control point of the flight curve.</summary>
    public Vector3 tangente;

    public CurrencyTravelEffect? dad;

    /// <summary>Progress along the flight curve, 0..1.</summary>
    public float local;

    public float followTime;
    public float tanMultiply = 1f;
    public Vector3 velocity;
    public Vector3 startForce;
    public bool limitedPosition;
    public bool destroyAfterUse;

    /// <summary>The position after clamping into the burst's box.</summary>
    public Vector3 ajustPosition;

    /// <summary>Sets the icon off: it starts drifting now and turns to <paramref name="targetPosition"/> after <paramref name="delay"/> seconds of game time.</summary>
    public void SetupEffect(CurrencyTravelEffect effect, bool limited, bool destroyObjectAfterUse, float delay, Vector3 targetPosition, float flightTime, Vector3 tangentePoint, float tangenteMultiply, Vector3 force)
    {
        limitedPosition = limited;
        dad = effect;
        target = targetPosition;
        startForce = force;
        followTime = flightTime;
        tanMultiply = tangenteMultiply;
        destroyAfterUse = destroyObjectAfterUse;

        StartRoutine(IE_UpdateEffect());
        if (dad is null)
        {
            // Already on its target: the first step sent it home, and a stale drift or a pending turn
            // would only follow it into the pool.
            return;
        }

        velocity = startForce;
        Movement = Drift;
        if (effect.tanType == CurrencyTravelTangentePoint.FIXED)
        {
            tangente = tangentePoint * tanMultiply;
        }

        CallAfter(delay, FollowTarget);
    }

    /// <summary>Gives the icon its burst velocity without changing how it moves.</summary>
    public void StartMovementEffect2D() => velocity = startForce;

    /// <summary>Clears everything a flight set, so a reused icon starts clean.</summary>
    public void ResetEffect()
    {
        Movement = NoMovement;
        dad = null;
        target = Vector3.Zero;
        startLocal = Vector3.Zero;
        tangente = Vector3.Zero;
        local = 0f;
        followTime = 0f;
        tanMultiply = 1f;
        velocity = Vector3.Zero;
        startForce = Vector3.Zero;
        limitedPosition = false;
        ajustPosition = Vector3.Zero;
    }

    private static void NoMovement()
    {
    }

    private Vector3 Position
    {
        get => EffectSpace.GetPosition(Transform);
        set => EffectSpace.SetPosition(Transform, value);
    }

    private IEnumerator IE_UpdateEffect()
    {
        while (true)
        {
            if (Vector3.Distance(Position, target) < ArrivalDistance)
            {
                dad?.RemoveEffectObject(this);
                yield break;
            }

            Movement();
            if (limitedPosition)
            {
                ClampIntoBox();
            }

            yield return WaitForEndOfFrame.Instance;
        }
    }

    private void Drift() => Position += velocity * Time.GameDelta;

    private void FollowTarget()
    {
        if (dad is null)
        {
            return;
        }

        var position = Position;
        startLocal = position;
        local = 0f;
        if (dad.tanType == CurrencyTravelTangentePoint.DYNAMIC)
        {
            tangente = tanMultiply > 0f ? (position + velocity) * tanMultiply : (position + target) / 2f;
        }

        Movement = Fly;
    }

    private void Fly()
    {
        var t = local;
        var u = 1f - t;
        Position = (u * u * startLocal) + (2f * t * u * tangente) + (t * t * target);

        // A zero flight time means landing at once, not a division by zero.
        var step = followTime > 0f ? Time.GameDelta / followTime : 1f;
        local = MathF.Min(1f, local + step);
    }

    private void ClampIntoBox()
    {
        var position = Position;
        if (position == target || dad is null)
        {
            return;
        }

        ajustPosition = new Vector3(
            Clamp(position.X, dad.minPosition.X, dad.maxPosition.X),
            Clamp(position.Y, dad.minPosition.Y, dad.maxPosition.Y),
            Clamp(position.Z, dad.minPosition.Z, dad.maxPosition.Z));
        Position = ajustPosition;
    }

    private static float Clamp(float value, float min, float max)
    {
        if (value > max)
        {
            value = max;
        }

        if (value < min)
        {
            value = min;
        }

        return value;
    }
}
