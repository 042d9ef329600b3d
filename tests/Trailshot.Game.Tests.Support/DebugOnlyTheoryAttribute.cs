namespace Trailshot.Game.Tests.Support;

/// <summary>A table of cases of a debug-only tool: run in a debug build, skipped with its reason in a release one.</summary>
public sealed class DebugOnlyTheoryAttribute : TheoryAttribute
{
    public DebugOnlyTheoryAttribute() => Skip = DebugOnly.SkipInRelease!;
}
