using System.Numerics;

namespace Trailshot.Engine.Physics;

/// <summary>A capsule (segment <see cref="A"/>..<see cref="B"/> and a radius) moving along a unit direction, or zero to stay put.</summary>
internal readonly struct CapsuleSweep(Vector3 a, Vector3 b, float radius, Vector3 direction, float maxDistance)
{
    public Vector3 A { get; } = a;

    public Vector3 B { get; } = b;

    public float Radius { get; } = radius;

    public Vector3 Direction { get; } = direction;

    public float MaxDistance { get; } = maxDistance;

    /// <summary>Where a collider overlapping at the start is reported: the middle of the segment.</summary>
    public Vector3 Origin => (A + B) / 2f;

    public bool Moves => Direction != Vector3.Zero;

    /// <summary>The contact normal when the contact points coincide: against the motion.</summary>
    public Vector3 Against => -Direction;

    public Vector3 Offset(float distance) => Direction * distance;
}
