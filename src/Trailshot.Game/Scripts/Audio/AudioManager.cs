using System.Collections;
using System.Globalization;
using System.Numerics;
using Trailshot.Engine.Assets;
using Trailshot.Engine.Audio;
using Trailshot.Engine.Core;
using static Scripts.Audio.AudioData;
using static Scripts.Audio.MusicData;

namespace Scripts.Audio;

/// <summary>
/// The one sound player of the run: one-shots by key, looping sounds on a small pool of sources taken
/// in turn, music on its own source, and the three mixer volumes. Without a sound device everything
/// still runs, silently.
/// </summary>
public sealed class AudioManager : PersistentSingleton<AudioManager>
{
    public const string GlobalVolumeParameter = "GlobalVolume";
    public const string MusicVolumeParameter = "MusicVolume";
    public const string SfxVolumeParameter = "SFXVolume";

    /// <summary>Pool size when the scene gives no sources of its own.</summary>
    public const int DefaultPoolSize = 4;

    private const float FullVolume = -1f;
    private const float MusicFadeSeconds = 1f;

    public AudioMixer? audioMixer;

    /// <summary>The last linear volumes set, 0..1 (as given, before clamping).</summary>
    public float globalVolume = 1f;
    public float musicVolume = 1f;
    public float sfxVolume = 1f;

    // Kept for the scene's settings; the volume mapping and fades use fixed values.
    public float volumeLogMultiplier = 20f;
    public float fadeDuration = 1f;

    public AudioData? audioData;

    /// <summary>Plays every one-shot, under the sound-effects group.</summary>
    public AudioPlayer? oneShotAudioSource;

    /// <summary>Sources for looping sounds, used in turn.</summary>
    public List<AudioSource> audioSources = [];

    /// <summary>The pool position used last; −1 before the first looping sound.</summary>
    public int audioSourceIndex = -1;

    public MusicData? musicData;
    public AudioSource? musicAudioSource;

    public float GetGlobalVolume() => globalVolume;

    public float GetMusicVolume() => musicVolume;

    public float GetSFXVolume() => sfxVolume;

    public void SetGlobalVolume(float volume)
    {
        globalVolume = volume;
        audioMixer?.SetDecibels(GlobalVolumeParameter, MixerVolume.ToDecibels(volume));
    }

    public void SetMusicVolume(float volume)
    {
        musicVolume = volume;
        audioMixer?.SetDecibels(MusicVolumeParameter, MixerVolume.ToDecibels(volume));
    }

    public void SetSFXVolume(float volume)
    {
        sfxVolume = volume;
        audioMixer?.SetDecibels(SfxVolumeParameter, MixerVolume.ToDecibels(volume));
    }

    /// <summary>Plays the key's clip once; <paramref name="volume"/> scales it (−1: full). The entry's own volume is not used.</summary>
    public void PlaySound(AudioKey audioKey, float volume = FullVolume)
    {
        if (audioKey == AudioKey.None)
        {
            return;
        }

        var entry = GetAudioEntry(audioKey);
        if (entry?.clip is null || oneShotAudioSource is null)
        {
            Runtime.Log.Error(string.Format(CultureInfo.InvariantCulture, "Can't find audio for this key: {0}", audioKey));
            return;
        }

        oneShotAudioSource.PlayOneShot(entry.clip, volume == FullVolume ? 1f : volume, AudioPlayer.SfxGroup);
    }

    /// <summary>
    /// Loops the key's clip on the next pool source, replacing whatever that source played; −1 plays it
    /// at the entry's volume. Sources are not placed in space here, so a position changes nothing.
    /// </summary>
    public void PlayLoopingSound(AudioKey audioKey, float volume = FullVolume, Vector3? position = null)
    {
        if (audioKey == AudioKey.None)
        {
            return;
        }

        if (audioSources.Count == 0)
        {
            Runtime.Log.Error($"[Audio Error] No audio source to loop {audioKey} on.");
            return;
        }

        audioSourceIndex++;
        if (audioSourceIndex >= audioSources.Count || audioSourceIndex < 0)
        {
            audioSourceIndex = 0;
        }

        var source = audioSources[audioSourceIndex];
        var entry = GetAudioEntry(audioKey);
        if (entry?.clip is null || source is null)
        {
            return;
        }

        if (source.IsPlaying)
        {
            source.Stop();
        }

        source.Clip = entry.clip;
        source.Volume = volume == FullVolume ? entry.volume : volume;
        source.Loop = true;
        source.Play();
    }

    /// <summary>Stops every pool source looping the key's clip and puts its volume back to 1.</summary>
    public void StopLoopedSound(AudioKey audioKey)
    {
        foreach (var source in LoopingSourcesOf(audioKey))
        {
            source.Stop();
            source.Volume = 1f;
        }
    }

    public void ChangeLoopedSoundVolume(AudioKey audioKeyToChangeVolume, float volumeToChangeTo)
    {
        foreach (var source in LoopingSourcesOf(audioKeyToChangeVolume))
        {
            source.Volume = volumeToChangeTo;
        }
    }

    public void PlayRandomSound(IReadOnlyList<AudioKey> audioKeys, float volume = FullVolume)
    {
        if (audioKeys is null || audioKeys.Count == 0)
        {
            return;
        }

        PlaySound(audioKeys[Random.Shared.Next(audioKeys.Count)], volume);
    }

    /// <summary>Plays the key's music unless it is already looping; resumes paused music in every case.</summary>
    public void PlayMusic(MusicKey musicKey, bool loop)
    {
        var source = musicAudioSource;
        if (source is null)
        {
            return;
        }

        source.UnPause();
        var entry = GetMusicEntry(musicKey);
        if (entry is null)
        {
            return;
        }

        // A stopped source still holds its clip; only music that is actually playing is left alone.
        var clip = MusicData.ClipOf(entry);
        if (ReferenceEquals(source.Clip, clip) && source.Loop && source.IsPlaying)
        {
            return;
        }

        source.Clip = clip;
        source.Volume = entry.volume;
        source.Loop = loop;
        source.Play();
    }

    public void PauseMusic() => musicAudioSource?.Pause();

    public void ResumeMusic() => musicAudioSource?.UnPause();

    public void StopMusic() => musicAudioSource?.Stop();

    /// <summary>Fades the music group out over a second, switches to the key's music, and fades back to the level it had.</summary>
    public void FadeChangeMusic(MusicKey musicKey, bool loop) => StartRoutine(IE_FadeChangeMusic(musicKey, loop));

    public void FadeMusicVolume(float duration, float volumeToReach) => StartRoutine(IE_FadeMusicVolume(duration, volumeToReach));

    protected override void OnInstanceAwake()
    {
        var player = Runtime.Feature<AudioPlayer>();
        audioMixer ??= player.Mixer;
        oneShotAudioSource ??= player;
        musicAudioSource ??= player.Music;
        if (audioSources.Count == 0)
        {
            for (var i = 0; i < DefaultPoolSize; i++)
            {
                audioSources.Add(player.AcquireSource());
            }
        }

        audioData ??= LoadAsset<AudioData>(AudioData.AssetName);
        musicData ??= LoadAsset<MusicData>(MusicData.AssetName);
        audioData?.BuildDictionary(player);
        musicData?.BuildDictionary();
    }

    protected override void Start()
    {
        if (audioMixer is not null)
        {
            SetMusicVolume(MixerVolume.ToLinear(audioMixer.GetDecibels(MusicVolumeParameter)));
        }
    }

    private AudioEntry? GetAudioEntry(AudioKey key)
    {
        if (audioData is not null && audioData.audioDictionary.TryGetValue(key, out var entry))
        {
            return entry;
        }

        Runtime.Log.Error("[Audio Error] There is no audio clip for this audio key, please put it on the audio data scriptable object");
        return null;
    }

    private MusicEntry? GetMusicEntry(MusicKey key)
    {
        if (musicData is not null && musicData.musicDictionary.TryGetValue(key, out var entry))
        {
            return entry;
        }

        Runtime.Log.Error("[Music Error] There is no music data for this music key, please put it on the audio data scriptable object");
        return null;
    }

    private List<AudioSource> LoopingSourcesOf(AudioKey key)
    {
        var clip = GetAudioEntry(key)?.clip;
        return clip is null ? [] : [.. audioSources.Where(s => s is not null && ReferenceEquals(s.Clip, clip) && s.Loop)];
    }

    private T? LoadAsset<T>(string name)
        where T : class
    {
        var assets = Runtime.Services?.Assets;
        if (assets is null)
        {
            return null;
        }

        try
        {
            return assets.Load<T>(name);
        }
        catch (DataAssetException e)
        {
            Runtime.Log.Error($"[Audio Error] {e.Message}");
            return null;
        }
    }

    private IEnumerator IE_FadeChangeMusic(MusicKey musicKey, bool loop)
    {
        if (audioMixer is null)
        {
            PlayMusic(musicKey, loop);
            yield break;
        }

        var levelToReturnTo = MixerVolume.ToLinear(audioMixer.GetDecibels(MusicVolumeParameter));
        yield return FadeMixerGroup(MusicVolumeParameter, MusicFadeSeconds, 0f);
        PlayMusic(musicKey, loop);
        yield return FadeMixerGroup(MusicVolumeParameter, MusicFadeSeconds, levelToReturnTo);
    }

    private IEnumerator FadeMixerGroup(string parameter, float duration, float targetVolume)
    {
        var mixer = audioMixer!;
        var current = MixerVolume.ToLinear(mixer.GetDecibels(parameter));
        var target = Math.Clamp(targetVolume, MixerVolume.Floor, 1f);
        var elapsed = 0f;
        while (elapsed < duration)
        {
            elapsed += Time.GameDelta;
            var blend = current + ((target - current) * Math.Clamp(elapsed / duration, 0f, 1f));
            mixer.SetDecibels(parameter, 20f * MathF.Log10(blend));
            yield return null;
        }
    }

    private IEnumerator IE_FadeMusicVolume(float duration, float volumeToReach)
    {
        var start = musicVolume;
        Runtime.Log.Info("Init Volume: " + start.ToString(CultureInfo.InvariantCulture));
        var elapsed = 0f;
        while (elapsed < duration)
        {
            elapsed += Time.GameDelta;
            SetMusicVolume(start + ((volumeToReach - start) * Math.Clamp(elapsed / duration, 0f, 1f)));
            yield return null;
        }

        // A zero-length fade never enters the loop; it still ends on the level asked for.
        SetMusicVolume(volumeToReach);
    }
}
