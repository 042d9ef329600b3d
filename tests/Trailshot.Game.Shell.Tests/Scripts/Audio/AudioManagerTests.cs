/*
 * Drives an AudioManager made by the audio fixture and checks what reaches the backend, the pooled
 * looping sources, the music source and the mixer. Tests that depend on exact volumes or keys pass
 * their own small table while the manager is being created; the others use the tables the manager
 * gets by default. Fades run over frames, so those tests step the host with a fixed frame length
 * and check the level after a known time.
 */
using Scripts.Audio;
using Trailshot.Engine.Audio;
using Trailshot.Engine.Logging;
using static Scripts.Audio.AudioData;
using static Scripts.Audio.MusicData;

namespace Trailshot.Game.Tests.Audio;

public sealed class AudioManagerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no manager, source or mixer
    /// level carries over from one case to the next.
    /// </summary>
    private readonly AudioFixture _audio = new();

    public void Dispose() => _audio.Dispose();

    [Fact]
    public void Every_sound_and_music_key_has_a_clip_and_plays_without_a_sound_device()
    {
        // The backend is replaced before the manager is created, so that everything the manager
        // plays goes to the silent one.
        _audio.Player.Backend = new SilentAudioBackend();
        var manager = _audio.Create();

        foreach (var key in Enum.GetValues<AudioKey>().Where(k => k != AudioKey.None))
        {
            Assert.True(manager.audioData!.audioDictionary.TryGetValue(key, out var entry), $"{key} has no entry");
            Assert.NotNull(entry.clip);
            manager.PlaySound(key);
            manager.PlayLoopingSound(key);
            manager.StopLoopedSound(key);
        }

        // No music key is skipped, so each enum value needs an entry. The null check comes first
        // because Assert.Same would also pass if both clips were null.
        foreach (var key in Enum.GetValues<MusicKey>())
        {
            manager.PlayMusic(key, loop: true);
            Assert.NotNull(_audio.Player.Music.Clip);
            Assert.Same(manager.musicData!.musicDictionary[key].clip, _audio.Player.Music.Clip);
        }

        // Running some frames after the calls also catches errors logged while the sounds are
        // being updated, not only those logged at the call.
        _audio.Host.Step(10);
        Assert.Empty(_audio.Host.Logs.Messages(LogLevel.Error));
    }

    /// <summary>
    /// The level heard is the given scale times the effects volume, as in 0.5 * 0.5 = 0.25. A scale
    /// of -1 is heard as 1, and the entry's own 0.3 shows up in no case.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, 0.5f)]
    [InlineData(-1f, 1f, 1f)]
    // The sound-effects fader scales every one-shot.
    [InlineData(0.5f, 0.5f, 0.25f)]
    public void A_one_shot_plays_at_the_given_scale_whatever_its_entry_says(float volume, float sfxVolume, float heard)
    {
        var manager = _audio.Create(m => m.audioData = Table((AudioKey.Shot1, 0.3f)));
        manager.SetSFXVolume(sfxVolume);

        manager.PlaySound(AudioKey.Shot1, volume);

        var (_, level) = Assert.Single(_audio.Backend.OneShots);
        Assert.Equal(heard, level, 3);
    }

    [Fact]
    public void None_plays_nothing_and_a_key_without_an_entry_is_logged()
    {
        var manager = _audio.Create(m => m.audioData = Table((AudioKey.Shot1, 1f)));

        // None is ignored without an error and takes no pool source, so the index keeps its
        // starting value of -1. A key that is merely missing from the table logs two errors, in
        // this order, and also plays nothing.
        manager.PlaySound(AudioKey.None);
        manager.PlayLoopingSound(AudioKey.None);
        Assert.Empty(_audio.Host.Logs.Messages(LogLevel.Error));
        Assert.Equal(-1, manager.audioSourceIndex);

        manager.PlaySound(AudioKey.Win);

        Assert.Empty(_audio.Backend.OneShots);
        Assert.Equal(
            ["[Audio Error] There is no audio clip for this audio key, please put it on the audio data scriptable object", "Can't find audio for this key: Win"],
            _audio.Host.Logs.Messages(LogLevel.Error));
    }

    [Fact]
    public void The_first_entry_of_a_key_listed_twice_is_the_one_used()
    {
        var manager = _audio.Create(m => m.audioData = Table((AudioKey.StartRoulette, 0.4f), (AudioKey.StartRoulette, 0.9f)));

        // No volume is passed, so the source takes the entry's own. Hearing 0.4 rather than 0.9
        // shows that the later duplicate neither replaces the first nor makes building the table
        // fail.
        manager.PlayLoopingSound(AudioKey.StartRoulette);

        Assert.Equal(0.4f, manager.audioSources[0].Volume);
    }

    [Fact]
    public void Looping_sounds_take_the_pool_sources_in_turn_and_replace_what_was_there()
    {
        // Two sources for three loops force the index to wrap: it goes 0, 1 and back to 0, so
        // Deer1 takes over the source that StartRoulette was using.
        var manager = _audio.Create(m =>
        {
            m.audioData = Table((AudioKey.StartRoulette, 0.5f), (AudioKey.HeartBeat, 0.6f), (AudioKey.Deer1, 0.7f));
            m.audioSources = [_audio.Player.AcquireSource(), _audio.Player.AcquireSource()];
        });
        var table = manager.audioData!.audioDictionary;

        manager.PlayLoopingSound(AudioKey.StartRoulette);
        // A volume given here overrides the entry's 0.6, while the loops started without one use
        // their entry's volume.
        manager.PlayLoopingSound(AudioKey.HeartBeat, 0.25f);
        manager.PlayLoopingSound(AudioKey.Deer1);

        Assert.Equal(0, manager.audioSourceIndex);
        Assert.Same(table[AudioKey.Deer1].clip, manager.audioSources[0].Clip);
        Assert.Equal(0.7f, manager.audioSources[0].Volume);
        Assert.Same(table[AudioKey.HeartBeat].clip, manager.audioSources[1].Clip);
        Assert.Equal(0.25f, manager.audioSources[1].Volume);
        Assert.All(manager.audioSources, s => Assert.True(s.IsPlaying && s.Loop));
    }

    [Fact]
    public void Stopping_a_looped_sound_stops_only_its_sources_and_restores_their_volume()
    {
        var manager = _audio.Create(m =>
        {
            m.audioData = Table((AudioKey.StartRoulette, 0.5f), (AudioKey.HeartBeat, 0.6f), (AudioKey.Win, 1f));
            m.audioSources = [_audio.Player.AcquireSource(), _audio.Player.AcquireSource()];
        });
        manager.PlayLoopingSound(AudioKey.StartRoulette);
        manager.PlayLoopingSound(AudioKey.HeartBeat);

        // Win is in the table but plays on no source, so stopping it must leave both loops
        // running.
        manager.StopLoopedSound(AudioKey.Win);
        Assert.All(manager.audioSources, s => Assert.True(s.IsPlaying));

        manager.ChangeLoopedSoundVolume(AudioKey.StartRoulette, 0.2f);
        Assert.Equal(0.2f, manager.audioSources[0].Volume);

        manager.StopLoopedSound(AudioKey.StartRoulette);

        Assert.False(manager.audioSources[0].IsPlaying);
        // The volume goes back to 1, not to the entry's 0.5 or the changed 0.2, so the next user
        // of this pool source does not inherit an old level.
        Assert.Equal(1f, manager.audioSources[0].Volume);
        Assert.True(manager.audioSources[1].IsPlaying);
        Assert.Equal(0.6f, manager.audioSources[1].Volume);
    }

    /// <summary>
    /// Decibels are 20 * log10(volume), so 0.5 gives -6.0206. Zero has no finite logarithm and is
    /// set to the floor of -80, and 2 would give about +6 but is capped at 0. The getters still
    /// return 2, so they report the value that was set and not one worked out from the mixer.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, -6.0206f)]
    [InlineData(0f, -80f)]
    [InlineData(2f, 0f)]
    public void Volumes_are_set_on_the_mixer_in_decibels_and_read_back_as_given(float volume, float decibels)
    {
        var manager = _audio.Create();
        var mixer = _audio.Player.Mixer;

        manager.SetGlobalVolume(volume);
        manager.SetMusicVolume(volume);
        manager.SetSFXVolume(volume);

        Assert.Equal(decibels, mixer.GetDecibels("GlobalVolume"), 3);
        Assert.Equal(decibels, mixer.GetDecibels("MusicVolume"), 3);
        Assert.Equal(decibels, mixer.GetDecibels("SFXVolume"), 3);
        Assert.Equal(volume, manager.GetGlobalVolume());
        Assert.Equal(volume, manager.GetMusicVolume());
        Assert.Equal(volume, manager.GetSFXVolume());
    }

    [Fact]
    public void At_its_first_frame_the_music_volume_is_read_from_the_mixer()
    {
        // The mixer is set before the manager exists, so the manager has to pick the level up:
        // 10^(-20/20) = 0.1. The last assertion shows that starting up does not overwrite the
        // mixer with some other level.
        _audio.Player.Mixer.SetDecibels("MusicVolume", -20f);

        var manager = _audio.Create();

        Assert.Equal(0.1f, manager.GetMusicVolume(), 4);
        Assert.Equal(-20f, _audio.Player.Mixer.GetDecibels("MusicVolume"), 3);
    }

    [Fact]
    public void Music_already_looping_is_not_restarted_but_stopped_or_paused_music_plays_again()
    {
        var manager = _audio.Create();
        var music = _audio.Player.Music;

        // Plays counts starts of the music voice. The repeated call leaves it at 1, so menu music
        // does not jump back to its beginning when it is asked for again.
        manager.PlayMusic(MusicKey.MainMenu, loop: true);
        manager.PlayMusic(MusicKey.MainMenu, loop: true);
        Assert.Equal(1, _audio.MusicVoice.Plays);
        Assert.Equal(0.6f, music.Volume);

        // Paused music is resumed without a new start, so the count stays at 1. Stopped music has
        // to be started again, which makes it 2, and a different key makes it 3.
        manager.PauseMusic();
        manager.PlayMusic(MusicKey.MainMenu, loop: true);
        Assert.True(music.IsPlaying);
        Assert.Equal(1, _audio.MusicVoice.Plays);

        manager.StopMusic();
        manager.PlayMusic(MusicKey.MainMenu, loop: true);
        Assert.True(music.IsPlaying);
        Assert.Equal(2, _audio.MusicVoice.Plays);

        manager.PlayMusic(MusicKey.Ambient1, loop: true);
        Assert.Same(manager.musicData!.musicDictionary[MusicKey.Ambient1].clip, music.Clip);
        Assert.Equal(3, _audio.MusicVoice.Plays);
    }

    [Fact]
    public void Changing_music_with_a_fade_dips_the_music_fader_and_brings_it_back()
    {
        var manager = _audio.Create();
        manager.SetMusicVolume(0.5f);
        manager.PlayMusic(MusicKey.Ambient1, loop: true);
        var mixer = _audio.Player.Mixer;

        manager.FadeChangeMusic(MusicKey.MainMenu, loop: true);
        // Thirty frames of 1/32 s are about 0.94 s. By then the fader is at -20 dB or lower, a
        // tenth of full level or less, and the old clip is still on the source, so the change
        // comes only once the music is nearly silent.
        _audio.Host.Step(30, 1f / 32f);
        Assert.InRange(mixer.GetDecibels("MusicVolume"), -80f, -20f);
        Assert.Same(manager.musicData!.musicDictionary[MusicKey.Ambient1].clip, _audio.Player.Music.Clip);

        // Forty more frames bring the total to about 2.19 s, enough for the swap and the rise. The
        // fader returns to the 0.5 set earlier, which is -6.0206 dB, and not to full volume.
        _audio.Host.Step(40, 1f / 32f);

        Assert.Same(manager.musicData.musicDictionary[MusicKey.MainMenu].clip, _audio.Player.Music.Clip);
        Assert.Equal(-6.0206f, mixer.GetDecibels("MusicVolume"), 2);
    }

    /// <summary>
    /// Twenty frames of 1/16 s make 1.25 s, which outlasts the one-second fade. The zero duration
    /// covers a fade with no time to divide by, which must still land on 0.25.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void A_music_volume_fade_ends_on_the_level_asked_for(float duration)
    {
        var manager = _audio.Create();
        manager.SetMusicVolume(1f);

        manager.FadeMusicVolume(duration, 0.25f);
        _audio.Host.Step(20, 1f / 16f);

        Assert.Equal(0.25f, manager.GetMusicVolume(), 4);
        Assert.Contains("Init Volume: 1", _audio.Host.Logs.Messages(LogLevel.Info));
    }

    [Fact]
    public void A_second_manager_removes_itself_and_the_first_keeps_playing()
    {
        var first = _audio.Create();
        // The second manager is made while the first holds Instance, and by the time Create
        // returns it has destroyed its own scene object instead of taking over.
        var second = _audio.Create(name: "Audio (2)");

        Assert.Same(first, AudioManager.Instance);
        Assert.True(second.SceneObject.IsDestroyed);
    }

    /// <summary>
    /// Entries keep the order in which they are given, duplicates included, which the test of a key
    /// listed twice relies on. Clips are left unset.
    /// </summary>
    private static AudioData Table(params (AudioKey Key, float Volume)[] entries) => new()
    {
        audioEntries = [.. entries.Select(e => new AudioEntry { key = e.Key, volume = e.Volume })],
    };
}
