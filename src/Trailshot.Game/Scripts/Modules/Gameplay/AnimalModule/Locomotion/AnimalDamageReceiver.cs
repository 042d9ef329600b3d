/*
 * Records the latest hit for others to read. Each call to ReceiveDamage overwrites the direction,
 * position and damage, while the hit count keeps growing.
 */
using System.Numerics;
using Trailshot.Engine.Core;
using Trailshot.Engine.Physics;

namespace Scripts.Modules.Gameplay.AnimalModule.Locomotion;

/// <summary>Takes the killing hit and remembers it, so the fall can lean away from the bullet.</summary>
public class AnimalDamageReceiver : Component
{
    public Collider? HitCollider { get; set; }

    public HitForceMode ForceMode { get; set; } = HitForceMode.Force;

    public Vector3 LastDirection { get; private set; }

    public Vector3 LastPosition { get; private set; }

    public float LastDamage { get; private set; }

    public int HitsTaken { get; private set; }

    public void ReceiveDamage(Vector3 direction, Vector3 position, object? source, StatModifier? damage, bool isCritical, bool react)
    {
        LastDirection = direction;
        LastPosition = position;
        // A hit without a modifier is stored as 0 damage but still counts in HitsTaken.
        LastDamage = damage?.value ?? 0f;
        HitsTaken++;
    }
}
