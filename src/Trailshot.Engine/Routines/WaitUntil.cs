namespace Trailshot.Engine.Routines;

/// <summary>
/// Resume once the condition holds. It is tested when yielded (a condition that already holds does
/// not cost a frame) and then once per frame in the routine phase.
/// </summary>
public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}
