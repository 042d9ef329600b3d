using Raylib_cs;

namespace Trailshot.Desktop;

/// <summary>The audio output, if the machine has one; without it the game runs silently.</summary>
public sealed class AudioDevice : IDisposable
{
    private AudioDevice(bool ready) => IsReady = ready;

    public bool IsReady { get; private set; }

    /// <summary>
    /// Opens the default output. Without one, nothing is printed here: the sound system's own complaints
    /// are silenced, and the caller logs the one line that says audio is off.
    /// </summary>
    public static AudioDevice Open()
    {
        AlsaErrorOutput.Silence();
        // Raylib warns on its own when no device opens; the window runs at warnings and goes back to them.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        try
        {
            Raylib.InitAudioDevice();
        }
        finally
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        }

        return new AudioDevice(Raylib.IsAudioDeviceReady());
    }

    public void Dispose()
    {
        if (IsReady)
        {
            Raylib.CloseAudioDevice();
            IsReady = false;
        }
    }
}
