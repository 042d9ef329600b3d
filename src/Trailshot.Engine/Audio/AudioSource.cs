namespace Trailshot.Engine.Audio;

/// <summary>
/// A sound channel lent by the <see cref="AudioPlayer"/>: one clip at a time, once or looping, at its
/// own volume under its mixer group. After <see cref="AudioPlayer.ReleaseSource"/> it refuses to play
/// until the pool lends it out again, so keep no reference to a released source.
/// </summary>
public sealed class AudioSource
{
    private readonly AudioPlayer _player;
    private AudioClip? _clip;
    private float _volume = 1f;
    private float _pitch = 1f;
    private string? _group;

    internal AudioSource(AudioPlayer player, IAudioVoice voice, string? group)
    {
        _player = player;
        Voice = voice;
        Group = group;
    }

    /// <summary>Changing the clip stops what is playing; the new one starts at the next <see cref="Play"/>.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (!ReferenceEquals(value, _clip))
            {
                Voice.Stop();
                _clip = value;
            }
        }
    }

    /// <summary>This source's own linear level, 0 and up, before the mixer.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = float.IsFinite(value) ? MathF.Max(value, 0f) : 0f;
            ApplyVolume();
        }
    }

    public float Pitch
    {
        get => _pitch;
        set => Voice.Pitch = _pitch = float.IsFinite(value) && value > 0f ? value : 1f;
    }

    /// <summary>Read when <see cref="Play"/> starts the clip.</summary>
    public bool Loop { get; set; }

    /// <summary>The mixer group it plays under; null for the master level alone.</summary>
    public string? Group
    {
        get => _group;
        set
        {
            if (value is not null && !_player.Mixer.HasGroup(value))
            {
                throw _player.Mixer.UnknownGroup(value);
            }

            _group = value;
            ApplyVolume();
        }
    }

    /// <summary>What the device is asked for: <see cref="Volume"/> × the group's gain × the master gain.</summary>
    public float OutputVolume => _volume * _player.Mixer.Gain(_group);

    public bool IsPlaying => Voice.IsPlaying;

    public bool IsPaused => Voice.IsPaused;

    public bool IsReleased { get; private set; }

    internal IAudioVoice Voice { get; private set; }

    /// <summary>Starts the clip from the beginning; without a clip nothing plays.</summary>
    public void Play()
    {
        ThrowIfReleased();
        if (_clip is null)
        {
            return;
        }

        ApplyVolume();
        Voice.Pitch = _pitch;
        Voice.Play(_player.BufferOf(_clip), Loop);
    }

    public void Stop() => Voice.Stop();

    public void Pause() => Voice.Pause();

    public void UnPause() => Voice.Resume();

    public override string ToString() => $"AudioSource({_clip?.Name ?? "no clip"}, {_group ?? "master"})";

    internal void ApplyVolume() => Voice.Volume = OutputVolume;

    internal void Lend(string? group)
    {
        IsReleased = false;
        Group = group;
    }

    internal void Release()
    {
        ThrowIfReleased();
        Voice.Stop();
        _clip = null;
        _volume = 1f;
        Pitch = 1f;
        Loop = false;
        IsReleased = true;
    }

    /// <summary>Moves to a voice of another backend and carries on with what was playing.</summary>
    internal void MoveTo(IAudioVoice voice)
    {
        var wasPlaying = Voice.IsPlaying;
        var wasPaused = Voice.IsPaused;
        Voice.Dispose();
        Voice = voice;
        ApplyVolume();
        Voice.Pitch = _pitch;
        if ((wasPlaying || wasPaused) && _clip is not null)
        {
            // The position is lost: the clip starts over on the new device.
            Voice.Play(_player.BufferOf(_clip), Loop);
            if (wasPaused)
            {
                Voice.Pause();
            }
        }
    }

    private void ThrowIfReleased()
    {
        if (IsReleased)
        {
            throw new InvalidOperationException("This audio source was released back to the pool; acquire a new one.");
        }
    }
}
