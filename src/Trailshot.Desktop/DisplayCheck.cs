namespace Trailshot.Desktop;

/// <summary>Opening a window with no display kills the process inside native code, so look first.</summary>
public static class DisplayCheck
{
    public const string Advice = "no display: run under xvfb-run -a";

    public static bool HasDisplay(Func<string, string?> environment) =>
        !OperatingSystem.IsLinux()
        || !string.IsNullOrEmpty(environment("DISPLAY"))
        || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"));
}
