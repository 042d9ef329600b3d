namespace Trailshot.Engine.Routines;

/// <summary>Resume once this many seconds of real (unscaled) time have passed. Instances may be reused.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float Seconds { get; } = seconds;
}
