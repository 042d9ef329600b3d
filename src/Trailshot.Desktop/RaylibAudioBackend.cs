/*
 * Creates and tracks the clips and voices that play through Raylib. A one-shot goes straight to
 * its clip, which mixes overlapping shots itself, while a voice streams its clip and needs Update
 * to keep being called. The two lists let Update feed the voices and let Dispose release native
 * memory that callers still hold.
 */
using Raylib_cs;
using Trailshot.Engine.Audio;

namespace Trailshot.Desktop;

/// <summary>
/// Sound through Raylib's audio device. Needs an open device: where there is none, use
/// <see cref="SilentAudioBackend"/> instead. Dispose it before the device is closed.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend
{
    private readonly List<RaylibAudioClip> _clips = [];
    private readonly List<RaylibAudioVoice> _voices = [];
    private bool _disposed;

    public RaylibAudioBackend()
    {
        if (!Raylib.IsAudioDeviceReady())
        {
            throw new InvalidOperationException("The audio device is not open; without one, play through SilentAudioBackend.");
        }
    }

    public bool IsAvailable => !_disposed && Raylib.IsAudioDeviceReady();

    public IAudioBuffer CreateClip(ReadOnlySpan<float> samples, int sampleRate) => CreateClip(RaylibAudioWav.ToPcm16(samples), sampleRate);

    public IAudioBuffer CreateClip(ReadOnlySpan<short> samples, int sampleRate)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        var clip = new RaylibAudioClip(samples, sampleRate);
        _clips.Add(clip);
        return clip;
    }

    /// <summary>
    /// PlayOnce silently skips a disposed clip, but null or a clip of another type throws here.
    /// </summary>
    public void PlayOneShot(IAudioBuffer clip, float volume, float pitch)
    {
        var loaded = clip as RaylibAudioClip ?? throw new ArgumentException("The clip was loaded by another audio backend.", nameof(clip));
        loaded.PlayOnce(volume, pitch);
    }

    public IAudioVoice CreateVoice()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        var voice = new RaylibAudioVoice();
        _voices.Add(voice);
        return voice;
    }

    public void Update(float realDelta)
    {
        // Callers may dispose voices and clips themselves; dropping those here keeps the lists
        // from growing with dead entries.
        _voices.RemoveAll(v => v.IsDisposed);
        _clips.RemoveAll(c => c.IsDisposed);
        foreach (var voice in _voices)
        {
            voice.Update();
        }
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        // Voices go first, so each closes its stream while the clip bytes it reads are still
        // allocated.
        _voices.ForEach(v => v.Dispose());
        _clips.ForEach(c => c.Dispose());
        _voices.Clear();
        _clips.Clear();
    }
}
