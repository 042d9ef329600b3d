using Trailshot.Engine.Services;

namespace Trailshot.Game.Tests.Support;

/// <summary>Whether the game under test is a debug build, and why a test of a debug-only tool is skipped otherwise.</summary>
public static class DebugOnly
{
    public const string Reason = "The debug tools exist only in a debug build; this is a release build.";

    public static bool IsDebugBuild { get; } = BuildInfo.Detect().IsDebugBuild;

    /// <summary>The skip reason for a test of a debug-only tool: none in a debug build.</summary>
    public static string? SkipInRelease => IsDebugBuild ? null : Reason;
}
