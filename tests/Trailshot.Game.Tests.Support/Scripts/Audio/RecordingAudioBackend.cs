using Trailshot.Engine.Audio;

namespace Trailshot.Game.Tests.Audio;

/// <summary>A backend that pretends to have a device and writes down what it is asked to play.</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly SilentAudioBackend _inner = new();

    public List<(IAudioBuffer Clip, float Volume)> OneShots { get; } = [];

    /// <summary>Every voice handed out, in order (the music source's first when the player moves onto this backend).</summary>
    public List<CountingVoice> Voices { get; } = [];

    public bool IsAvailable => true;

    public IAudioBuffer CreateClip(ReadOnlySpan<float> samples, int sampleRate) => _inner.CreateClip(samples, sampleRate);

    public IAudioBuffer CreateClip(ReadOnlySpan<short> samples, int sampleRate) => _inner.CreateClip(samples, sampleRate);

    public void PlayOneShot(IAudioBuffer clip, float volume, float pitch) => OneShots.Add((clip, volume));

    public IAudioVoice CreateVoice()
    {
        var voice = new CountingVoice(_inner.CreateVoice());
        Voices.Add(voice);
        return voice;
    }

    public void Update(float realDelta) => _inner.Update(realDelta);

    public void Dispose() => _inner.Dispose();

    /// <summary>Counts how often a clip was started from its beginning.</summary>
    public sealed class CountingVoice(IAudioVoice inner) : IAudioVoice
    {
        public int Plays { get; private set; }

        public float Volume { get => inner.Volume; set => inner.Volume = value; }

        public float Pitch { get => inner.Pitch; set => inner.Pitch = value; }

        public bool IsPlaying => inner.IsPlaying;

        public bool IsPaused => inner.IsPaused;

        public void Play(IAudioBuffer clip, bool loop)
        {
            Plays++;
            inner.Play(clip, loop);
        }

        public void Stop() => inner.Stop();

        public void Pause() => inner.Pause();

        public void Resume() => inner.Resume();

        public void Dispose() => inner.Dispose();
    }
}
