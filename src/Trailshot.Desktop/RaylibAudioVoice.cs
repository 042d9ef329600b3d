/*
 * Plays one clip at a time by streaming the WAV bytes that the clip owns. Play opens a stream
 * through the clip, which registers the voice, and Close hands it back to be unloaded. Either side
 * can therefore go first: disposing the voice closes its stream, and disposing the clip calls Let
 * on the voices still registered.
 */
using Raylib_cs;
using Trailshot.Engine.Audio;

namespace Trailshot.Desktop;

/// <summary>
/// A voice on the audio device: a Raylib music stream of its clip, so loops are seamless. Streams are
/// fed once a frame by <see cref="Update"/>.
/// </summary>
internal sealed class RaylibAudioVoice : IAudioVoice
{
    /// <summary>
    /// Null means no stream is open and _music must not be used.
    /// </summary>
    private RaylibAudioClip? _clip;
    private Music _music;
    /// <summary>
    /// Volume and pitch are kept here so they outlast a stream; Play applies them to the next one.
    /// </summary>
    private float _volume = 1f;
    private float _pitch = 1f;

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = value;
            if (_clip is not null)
            {
                Raylib.SetMusicVolume(_music, value);
            }
        }
    }

    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = value;
            if (_clip is not null)
            {
                Raylib.SetMusicPitch(_music, value);
            }
        }
    }

    public bool IsPlaying => _clip is not null && !IsPaused && Raylib.IsMusicStreamPlaying(_music);

    public bool IsPaused { get; private set; }

    public bool IsDisposed { get; private set; }

    public void Play(IAudioBuffer clip, bool loop)
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        var wanted = clip as RaylibAudioClip ?? throw new ArgumentException("The clip was loaded by another audio backend.", nameof(clip));
        if (ReferenceEquals(wanted, _clip))
        {
            // The open stream is reused; stopping rewinds it, so the clip starts from the
            // beginning.
            Raylib.StopMusicStream(_music);
        }
        else
        {
            Close();
            var music = wanted.Open(this);
            if (!Raylib.IsMusicValid(music))
            {
                // Open has already registered this voice, so the failed stream goes back too. The
                // previous clip is closed by now, which leaves the voice silent with no clip.
                wanted.Close(this, music);
                return;
            }

            _music = music;
            _clip = wanted;
        }

        _music.Looping = loop;
        Raylib.SetMusicVolume(_music, _volume);
        Raylib.SetMusicPitch(_music, _pitch);
        Raylib.PlayMusicStream(_music);
        IsPaused = false;
    }

    public void Stop()
    {
        // The stream stays open, so playing the same clip again needs no reload.
        if (_clip is not null)
        {
            Raylib.StopMusicStream(_music);
        }

        IsPaused = false;
    }

    public void Pause()
    {
        // Only a playing stream can be paused, so IsPaused implies an open stream; Resume relies
        // on that.
        if (IsPlaying)
        {
            Raylib.PauseMusicStream(_music);
            IsPaused = true;
        }
    }

    public void Resume()
    {
        if (IsPaused)
        {
            Raylib.ResumeMusicStream(_music);
            IsPaused = false;
        }
    }

    public void Update()
    {
        if (_clip is not null && !IsPaused)
        {
            Raylib.UpdateMusicStream(_music);
        }
    }

    /// <summary>The clip is going away: stop streaming it.</summary>
    public void Let(RaylibAudioClip clip)
    {
        if (ReferenceEquals(clip, _clip))
        {
            Close();
        }
    }

    public void Dispose()
    {
        Close();
        IsDisposed = true;
    }

    private void Close()
    {
        if (_clip is null)
        {
            return;
        }

        Raylib.StopMusicStream(_music);
        _clip.Close(this, _music);
        _clip = null;
        IsPaused = false;
    }
}
