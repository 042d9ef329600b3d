namespace Trailshot.Engine.Audio;

/// <summary>One playing channel of a backend: a looping sound or the music.</summary>
public interface IAudioVoice : IDisposable
{
    /// <summary>Linear level, 0 and up; the mixer is already applied.</summary>
    float Volume { get; set; }

    /// <summary>Playback speed; 1 is as recorded.</summary>
    float Pitch { get; set; }

    /// <summary>True from <see cref="Play"/> until stopped or, without looping, until the clip ends; false while paused.</summary>
    bool IsPlaying { get; }

    bool IsPaused { get; }

    /// <summary>Starts the clip from its beginning, replacing what the voice was playing.</summary>
    void Play(IAudioBuffer clip, bool loop);

    void Stop();

    void Pause();

    void Resume();
}
