using System.Reflection;

namespace Trailshot.Engine.Services;

/// <summary>
/// What kind of build is running. A record, so a test can ask for a release build with
/// <c>info with { IsDebugBuild = false }</c> without recompiling.
/// </summary>
public sealed record BuildInfo(bool IsDebugBuild, string VersionText)
{
    /// <summary>
    /// The build this engine was compiled as (Debug or not), with the version of
    /// <paramref name="assembly"/> (the engine's own when not given).
    /// </summary>
    public static BuildInfo Detect(Assembly? assembly = null)
    {
        assembly ??= typeof(BuildInfo).Assembly;
        var informational = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        return new BuildInfo(CompiledAsDebug, VersionFrom(informational, assembly.GetName().Version));
    }

    /// <summary>
    /// The version players see: the informational version without the "+commit" suffix the SDK
    /// appends from source control, which is noise on a title screen.
    /// </summary>
    internal static string VersionFrom(string? informationalVersion, Version? assemblyVersion)
    {
        if (!string.IsNullOrWhiteSpace(informationalVersion))
        {
            var plus = informationalVersion.IndexOf('+', StringComparison.Ordinal);
            return plus >= 0 ? informationalVersion[..plus] : informationalVersion;
        }

        return assemblyVersion?.ToString(3) ?? "0.0.0";
    }

#if DEBUG
    private const bool CompiledAsDebug = true;
#else
    private const bool CompiledAsDebug = false;
#endif
}
