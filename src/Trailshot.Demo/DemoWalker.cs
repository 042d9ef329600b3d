using System.Numerics;
using Trailshot.Engine.Core;
using Trailshot.Engine.Mathematics;

namespace Trailshot.Demo;

/// <summary>Walks its object round a circle, facing the way it goes.</summary>
public sealed class DemoWalker : Component
{
    private float _angle;

    public Vector3 Center { get; set; }

    public float Radius { get; set; } = 4f;

    /// <summary>Radians per second of game time.</summary>
    public float Speed { get; set; } = 0.6f;

    protected override void Update()
    {
        _angle += Speed * Time.GameDelta;
        var offset = new Vector3(MathF.Cos(_angle), 0, MathF.Sin(_angle)) * Radius;
        var heading = new Vector3(-MathF.Sin(_angle), 0, MathF.Cos(_angle));
        Transform.Position = Center + offset;
        Transform.Rotation = Rotations.LookRotation(heading);
    }
}
