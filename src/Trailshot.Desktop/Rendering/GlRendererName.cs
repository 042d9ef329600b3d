using System.Runtime.InteropServices;

namespace Trailshot.Desktop.Rendering;

/// <summary>Reads GL_RENDERER of the current context straight from the system's OpenGL library (Raylib does not expose it).</summary>
public static class GlRendererName
{
    private const uint GlRenderer = 0x1F01;

    private static readonly string[] Libraries = ["libGL.so.1", "libGL.so", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL"];

    /// <summary>The renderer's name, or null when no OpenGL library or context answers.</summary>
    public static unsafe string? Read()
    {
        foreach (var name in Libraries)
        {
            if (!NativeLibrary.TryLoad(name, out var library))
            {
                continue;
            }

            if (NativeLibrary.TryGetExport(library, "glGetString", out var export))
            {
                var getString = (delegate* unmanaged<uint, nint>)export;
                var text = getString(GlRenderer);
                return text == 0 ? null : Marshal.PtrToStringUTF8(text);
            }
        }

        return null;
    }
}
