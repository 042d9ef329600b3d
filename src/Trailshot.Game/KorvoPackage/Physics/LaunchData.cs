using System.Numerics;

namespace KorvoPackage.Physics;

/// <summary>How to throw something so it lands on a target: the launch velocity and the flight time.</summary>
public struct LaunchData
{
    public Vector3 initialVelocity;
    public float timeToTarget;

    public LaunchData(Vector3 initialVelocity, float timeToTarget)
    {
        this.initialVelocity = initialVelocity;
        this.timeToTarget = timeToTarget;
    }
}
