using System.Numerics;

namespace TutorialPackage.Scripts.Helpers;

/// <summary>One moment of a video card's demonstration: where the hand is, what the scope shows.</summary>
public readonly record struct DemonstrationPose
{
    public DemonstrationPose() => Zoom = 1f;

    public bool HandDown { get; init; }

    /// <summary>The hand's move away from its pressing point.</summary>
    public Vector2 HandOffset { get; init; }

    /// <summary>The ring where the finger presses, 1 as it lands.</summary>
    public float Touch { get; init; }

    /// <summary>The scope's opacity, and how far it has dropped down.</summary>
    public float Scope { get; init; }

    public float ScopeDrop { get; init; }

    public float Zoom { get; init; }

    /// <summary>The world's point under the crosshair, from its centre.</summary>
    public Vector2 Aim { get; init; }

    /// <summary>The share of the aiming time used.</summary>
    public float TimeUsed { get; init; }

    public float Flash { get; init; }

    public bool Hit { get; init; }
}
