namespace Trailshot.Engine.Routines;

/// <summary>Resume once the condition no longer holds; tested like <see cref="WaitUntil"/>.</summary>
public sealed class WaitWhile(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}
