using System.Numerics;
using Trailshot.Engine.Core;

namespace Scripts.General.UI;

/// <summary>Turns the object about its own z axis at a constant speed, in game time.</summary>
public sealed class RotateUI : Component
{
    /// <summary>Degrees per second.</summary>
    public float rotationSpeed = 100f;

    protected override void Update() => Transform.Rotate(new Vector3(0f, 0f, rotationSpeed * Time.GameDelta));
}
