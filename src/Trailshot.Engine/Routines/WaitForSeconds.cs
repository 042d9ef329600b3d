namespace Trailshot.Engine.Routines;

/// <summary>Resume once this many seconds of game time have passed. Instances may be cached and reused.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
