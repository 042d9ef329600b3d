namespace Trailshot.Engine.Audio;

/// <summary>A clip's samples as loaded by a backend.</summary>
public interface IAudioBuffer : IDisposable
{
    int SampleRate { get; }

    int FrameCount { get; }
}
