namespace Trailshot.Engine.Audio;

/// <summary>A clip of the silent backend: only its length is kept, so voices know when it ends.</summary>
internal sealed class SilentAudioBuffer(int sampleRate, int frameCount) : IAudioBuffer
{
    public int SampleRate { get; } = sampleRate;

    public int FrameCount { get; } = frameCount;

    public float Duration => (float)FrameCount / SampleRate;

    public void Dispose()
    {
    }
}
