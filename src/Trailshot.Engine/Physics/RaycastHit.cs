using System.Numerics;
using Trailshot.Engine.Core;

namespace Trailshot.Engine.Physics;

/// <summary>
/// What a ray or a sweep touched: the world point on the collider's surface, the surface's outward
/// normal there, how far the ray or sweep travelled, and the collider. Only meaningful when the query
/// that filled it returned true.
/// </summary>
public readonly record struct RaycastHit(Vector3 Point, Vector3 Normal, float Distance, Collider Collider)
{
    public Transform Transform => Collider.Transform;
}
