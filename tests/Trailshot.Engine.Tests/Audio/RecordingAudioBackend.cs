/*
 * Lets tests see which one-shots the player sends and at what volume and pitch. Clips, voices and
 * updates are passed to a silent backend, so they behave as they do without a device.
 */
using Trailshot.Engine.Audio;

namespace Trailshot.Engine.Tests.Audio;

/// <summary>A backend that pretends to have a device and writes down the one-shots it is asked for.</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly SilentAudioBackend _inner = new();

    public List<(IAudioBuffer Clip, float Volume, float Pitch)> OneShots { get; } = [];

    public bool IsAvailable => true;

    public IAudioBuffer CreateClip(ReadOnlySpan<float> samples, int sampleRate) => _inner.CreateClip(samples, sampleRate);

    public IAudioBuffer CreateClip(ReadOnlySpan<short> samples, int sampleRate) => _inner.CreateClip(samples, sampleRate);

    /// <summary>
    /// Entries keep the order of the calls, and nothing is passed to the inner backend.
    /// </summary>
    public void PlayOneShot(IAudioBuffer clip, float volume, float pitch) => OneShots.Add((clip, volume, pitch));

    public IAudioVoice CreateVoice() => _inner.CreateVoice();

    public void Update(float realDelta) => _inner.Update(realDelta);

    public void Dispose() => _inner.Dispose();
}
