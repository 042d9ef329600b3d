using System.Runtime.InteropServices;
using Raylib_cs;
using Trailshot.Engine.Audio;

namespace Trailshot.Desktop;

/// <summary>
/// A clip on the audio device: a Raylib sound (with aliases, so one-shots of it can overlap) and the
/// WAV bytes the voices stream it from. The bytes live until the last voice has let go of them.
/// </summary>
internal sealed unsafe class RaylibAudioClip : IAudioBuffer
{
    /// <summary>A ninth rapid shot restarts the oldest rather than growing without end.</summary>
    private const int MaxOverlap = 8;

    private static readonly byte[] WavType = ".wav\0"u8.ToArray();

    private readonly byte* _wav;
    private readonly int _wavBytes;
    private readonly Sound _sound;
    private readonly List<Sound> _aliases = [];
    private readonly HashSet<RaylibAudioVoice> _voices = [];
    private int _oldest;

    public RaylibAudioClip(ReadOnlySpan<short> samples, int sampleRate)
    {
        SampleRate = sampleRate;
        FrameCount = samples.Length;
        _wav = RaylibAudioWav.Write(samples, sampleRate, out _wavBytes);
        var wave = new Wave
        {
            SampleCount = (uint)samples.Length,
            SampleRate = (uint)sampleRate,
            SampleSize = 16,
            Channels = 1,
            Data = _wav + RaylibAudioWav.HeaderBytes,
        };
        // Raylib copies the samples into the device's format, so the sound does not need our bytes.
        _sound = Raylib.LoadSoundFromWave(wave);
    }

    public int SampleRate { get; }

    public int FrameCount { get; }

    public bool IsDisposed { get; private set; }

    public void PlayOnce(float volume, float pitch)
    {
        if (IsDisposed || !Raylib.IsSoundValid(_sound))
        {
            return;
        }

        var sound = FreeChannel();
        Raylib.SetSoundVolume(sound, volume);
        Raylib.SetSoundPitch(sound, pitch);
        Raylib.PlaySound(sound);
    }

    /// <summary>A music stream decoding this clip; the voice must <see cref="Close"/> it before the clip goes.</summary>
    public Music Open(RaylibAudioVoice voice)
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        _voices.Add(voice);
        fixed (byte* type = WavType)
        {
            return Raylib.LoadMusicStreamFromMemory((sbyte*)type, _wav, _wavBytes);
        }
    }

    public void Close(RaylibAudioVoice voice, Music music)
    {
        Raylib.UnloadMusicStream(music);
        _voices.Remove(voice);
    }

    public void Dispose()
    {
        if (IsDisposed)
        {
            return;
        }

        // Streams read these bytes as they play: stop them before the bytes are freed.
        foreach (var voice in _voices.ToList())
        {
            voice.Let(this);
        }

        foreach (var alias in _aliases)
        {
            Raylib.UnloadSoundAlias(alias);
        }

        Raylib.UnloadSound(_sound);
        NativeMemory.Free(_wav);
        IsDisposed = true;
    }

    private Sound FreeChannel()
    {
        if (!Raylib.IsSoundPlaying(_sound))
        {
            return _sound;
        }

        foreach (var alias in _aliases)
        {
            if (!Raylib.IsSoundPlaying(alias))
            {
                return alias;
            }
        }

        if (_aliases.Count < MaxOverlap - 1)
        {
            var alias = Raylib.LoadSoundAlias(_sound);
            _aliases.Add(alias);
            return alias;
        }

        _oldest = (_oldest + 1) % _aliases.Count;
        var reused = _aliases[_oldest];
        Raylib.StopSound(reused);
        return reused;
    }
}
