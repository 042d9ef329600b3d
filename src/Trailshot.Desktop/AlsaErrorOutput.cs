using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Trailshot.Desktop;

/// <summary>
/// ALSA writes its own diagnostics ("ALSA lib pcm.c: ... Unknown PCM default") straight to the
/// standard error when it looks for a sound card, dozens of lines on a machine without one. The audio
/// device reports in one line of our log whether sound is on, so ALSA's lines are silenced: its error
/// handler is replaced by one that drops them. The handler is process-wide, so it also covers the
/// copy of the library that the audio layer opens itself.
/// </summary>
internal static unsafe class AlsaErrorOutput
{
    /// <summary>Silences ALSA's messages; does nothing where there is no ALSA (other systems, no library).</summary>
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var library))
        {
            return;
        }

        // The library stays loaded: the handler lives in it.
        if (NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler))
        {
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler)(&Drop);
        }
    }

    // ALSA calls it with printf-style arguments after the format; they are never read, so the fixed
    // parameters are all it needs to accept.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Drop(nint file, int line, nint function, int error, nint format)
    {
    }
}
