using System.Numerics;

namespace Scripts.Modules.Gameplay.AnimalModule;

/// <summary>One bone's pose relative to its parent.</summary>
public readonly record struct BoneInfo(Vector3 LocalPosition, Quaternion LocalRotation);
