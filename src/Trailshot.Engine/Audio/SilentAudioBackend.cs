/*
 * Models playback as elapsed time alone: created voices are kept in a list, and the per-frame
 * update moves them forward so non-looping clips still end on schedule.
 */
namespace Trailshot.Engine.Audio;

/// <summary>The backend where there is no audio device (tests, headless runs, machines without sound).</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private readonly List<SilentAudioVoice> _voices = [];

    public bool IsAvailable => false;

    public IAudioBuffer CreateClip(ReadOnlySpan<float> samples, int sampleRate) => new SilentAudioBuffer(sampleRate, samples.Length);

    public IAudioBuffer CreateClip(ReadOnlySpan<short> samples, int sampleRate) => new SilentAudioBuffer(sampleRate, samples.Length);

    public void PlayOneShot(IAudioBuffer clip, float volume, float pitch)
    {
    }

    public IAudioVoice CreateVoice()
    {
        var voice = new SilentAudioVoice();
        _voices.Add(voice);
        return voice;
    }

    public void Update(float realDelta)
    {
        // Disposing a voice only sets its flag, so it leaves the list here, before the loop can
        // advance it again.
        _voices.RemoveAll(v => v.IsDisposed);
        foreach (var voice in _voices)
        {
            voice.Advance(realDelta);
        }
    }

    public void Dispose() => _voices.Clear();
}
