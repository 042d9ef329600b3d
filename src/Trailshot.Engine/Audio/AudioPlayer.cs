using Trailshot.Engine.Core;

namespace Trailshot.Engine.Audio;

/// <summary>
/// The runtime's sound: one-shots, a pool of sources for looping sounds, the music source, and the
/// mixer all of them play under. Starts silent; the desktop sets <see cref="Backend"/> when a device
/// is open. The backend belongs to whoever made it: the player never disposes it.
/// </summary>
public sealed class AudioPlayer : IFrameSystem, IRuntimeFeature<AudioPlayer>
{
    public const string MasterParameter = "GlobalVolume";
    public const string MusicGroup = "Music";
    public const string MusicParameter = "MusicVolume";
    public const string SfxGroup = "SFX";
    public const string SfxParameter = "SFXVolume";

    private readonly Dictionary<AudioClip, IAudioBuffer> _buffers = new(ReferenceEqualityComparer.Instance);
    private readonly List<AudioSource> _sources = [];
    private readonly Stack<AudioSource> _free = [];
    private IAudioBackend _backend = new SilentAudioBackend();

    private AudioPlayer()
    {
        Mixer = new AudioMixer(MasterParameter).AddGroup(MusicGroup, MusicParameter).AddGroup(SfxGroup, SfxParameter);
        Mixer.Changed += ApplyMixer;
        Music = NewSource(MusicGroup);
    }

    public FramePhase Phase => FramePhase.EndOfFrame;

    public AudioMixer Mixer { get; }

    /// <summary>The one music source; <see cref="PlayMusic"/> replaces what it plays.</summary>
    public AudioSource Music { get; }

    /// <summary>Swapping moves every source to the new backend, restarting what was playing.</summary>
    public IAudioBackend Backend
    {
        get => _backend;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (ReferenceEquals(value, _backend))
            {
                return;
            }

            var old = _buffers.Values.ToList();
            _buffers.Clear();
            _backend = value;
            foreach (var source in _sources)
            {
                source.MoveTo(value.CreateVoice());
            }

            old.ForEach(b => b.Dispose());
        }
    }

    public static AudioPlayer Create(Runtime runtime)
    {
        var player = new AudioPlayer();
        runtime.AddSystem(player);
        return player;
    }

    /// <summary>Loads the clip into the backend now, so its first play does not have to.</summary>
    public void Load(AudioClip clip) => BufferOf(clip);

    /// <summary>Frees the clip's backend copy; sources playing it stop.</summary>
    public void Unload(AudioClip clip)
    {
        if (!_buffers.Remove(clip, out var buffer))
        {
            return;
        }

        foreach (var source in _sources.Where(s => ReferenceEquals(s.Clip, clip)))
        {
            source.Stop();
        }

        buffer.Dispose();
    }

    /// <summary>Plays the clip once over everything else, at <paramref name="volume"/> under the group.</summary>
    public void PlayOneShot(AudioClip clip, float volume = 1f, string? group = SfxGroup, float pitch = 1f)
    {
        var level = MathF.Max(volume, 0f) * Mixer.Gain(group);
        if (level > 0f)
        {
            _backend.PlayOneShot(BufferOf(clip), level, pitch > 0f ? pitch : 1f);
        }
    }

    /// <summary>A source from the pool: a released one when there is one, else a new one.</summary>
    public AudioSource AcquireSource(string? group = SfxGroup)
    {
        if (_free.TryPop(out var source))
        {
            source.Lend(group);
            return source;
        }

        return NewSource(group);
    }

    /// <summary>Stops the source and puts it back in the pool with its settings reset.</summary>
    public void ReleaseSource(AudioSource source)
    {
        if (ReferenceEquals(source, Music) || !_sources.Contains(source))
        {
            throw new ArgumentException("Only sources acquired from this player go back to its pool.", nameof(source));
        }

        source.Release();
        _free.Push(source);
    }

    /// <summary>Plays the clip on the music source from its start, replacing the music that was playing.</summary>
    public void PlayMusic(AudioClip clip, bool loop = true, float volume = 1f)
    {
        Music.Clip = clip;
        Music.Loop = loop;
        Music.Volume = volume;
        Music.Play();
    }

    public void StopMusic() => Music.Stop();

    public void Run(Runtime runtime) => _backend.Update(runtime.Time.RealDelta);

    internal IAudioBuffer BufferOf(AudioClip clip)
    {
        if (!_buffers.TryGetValue(clip, out var buffer))
        {
            buffer = clip.LoadInto(_backend);
            _buffers[clip] = buffer;
        }

        return buffer;
    }

    private AudioSource NewSource(string? group)
    {
        var source = new AudioSource(this, _backend.CreateVoice(), group);
        _sources.Add(source);
        return source;
    }

    private void ApplyMixer()
    {
        foreach (var source in _sources)
        {
            source.ApplyVolume();
        }
    }
}
