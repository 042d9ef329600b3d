namespace Trailshot.Desktop;

/// <summary>
/// Whether the window asks for 4x multisampling. Software OpenGL pays for it on every pixel (about a
/// quarter of the frame at 540 x 960), so unless the command line says otherwise it is off there and on
/// with a graphics card. The renderer is only known once a window has a GL context.
/// </summary>
public static class Multisampling
{
    public const string OptionName = "--msaa";

    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "software", "swrast", "lavapipe"];

    /// <summary>"on" or "off" from the command line; null for anything else.</summary>
    public static bool? ParseChoice(string text) => text switch
    {
        "on" => true,
        "off" => false,
        _ => null,
    };

    /// <summary>
    /// What to open the first window with: the asked-for choice, off where the environment forces
    /// software OpenGL, otherwise null (open without, then ask the renderer).
    /// </summary>
    public static bool? BeforeWindow(bool? asked, Func<string, string?> environment)
    {
        if (asked is not null)
        {
            return asked;
        }

        var forced = environment("LIBGL_ALWAYS_SOFTWARE");
        return forced is "1" or "true" or "yes" ? false : null;
    }

    /// <summary>Whether the GL renderer's name is one of the software rasterisers; an unknown name counts as hardware.</summary>
    public static bool IsSoftwareRenderer(string? rendererName) =>
        rendererName is not null && SoftwareRenderers.Any(s => rendererName.Contains(s, StringComparison.OrdinalIgnoreCase));
}
