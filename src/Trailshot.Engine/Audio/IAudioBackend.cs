namespace Trailshot.Engine.Audio;

/// <summary>
/// The platform's sound output. The engine hands it mono PCM and asks for one-shots and voices; looping
/// sources and the music stream are both voices. Volumes given here already include the mixer.
/// </summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>False when there is no device: calls are still accepted, nothing is heard.</summary>
    bool IsAvailable { get; }

    /// <summary>Mono samples in [-1, 1].</summary>
    IAudioBuffer CreateClip(ReadOnlySpan<float> samples, int sampleRate);

    /// <summary>Mono 16-bit samples.</summary>
    IAudioBuffer CreateClip(ReadOnlySpan<short> samples, int sampleRate);

    /// <summary>Plays the clip once, overlapping whatever is playing; it cannot be stopped or changed.</summary>
    void PlayOneShot(IAudioBuffer clip, float volume, float pitch);

    /// <summary>A source that plays one clip at a time, once or looping, and can be stopped, paused and turned.</summary>
    IAudioVoice CreateVoice();

    /// <summary>Once a frame: keeps streams fed and lets sounds that reached their end finish.</summary>
    void Update(float realDelta);
}
