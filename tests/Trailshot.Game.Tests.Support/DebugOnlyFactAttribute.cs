namespace Trailshot.Game.Tests.Support;

/// <summary>A test of a debug-only tool: it runs in a debug build and is skipped, with its reason, in a release one.</summary>
public sealed class DebugOnlyFactAttribute : FactAttribute
{
    public DebugOnlyFactAttribute() => Skip = DebugOnly.SkipInRelease!;
}
