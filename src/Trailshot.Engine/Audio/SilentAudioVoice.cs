namespace Trailshot.Engine.Audio;

/// <summary>
/// A voice with no sound: it keeps what it was asked and plays its clip out in time, so a sound that
/// would have ended on a device ends here too and game logic sees the same states.
/// </summary>
internal sealed class SilentAudioVoice : IAudioVoice
{
    private float _duration;
    private float _played;
    private bool _loop;
    private bool _playing;

    public float Volume { get; set; } = 1f;

    public float Pitch { get; set; } = 1f;

    public bool IsPlaying => _playing && !IsPaused;

    public bool IsPaused { get; private set; }

    public bool IsDisposed { get; private set; }

    public void Play(IAudioBuffer clip, bool loop)
    {
        _duration = (float)clip.FrameCount / clip.SampleRate;
        _loop = loop;
        _played = 0f;
        _playing = true;
        IsPaused = false;
    }

    public void Stop()
    {
        _playing = false;
        IsPaused = false;
    }

    public void Pause() => IsPaused = _playing;

    public void Resume() => IsPaused = false;

    public void Advance(float seconds)
    {
        if (!IsPlaying || _loop)
        {
            return;
        }

        _played += seconds * MathF.Max(Pitch, 0f);
        _playing = _played < _duration;
    }

    public void Dispose() => IsDisposed = true;
}
