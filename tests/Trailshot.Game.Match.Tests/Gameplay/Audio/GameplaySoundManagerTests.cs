/*
 * Checks which sound key a kill's score class maps to, and that the heartbeat and ambient music
 * loops start and stop on the audio manager's sources. The mapping is static and needs no setup.
 * The loop tests first have an AudioFixture create the manager, then drive a fresh
 * GameplaySoundManager and read the outcome from the manager's own sources.
 */
using Scripts.Modules.Gameplay.Audio;
using Scripts.Modules.Gameplay.ScoreModule;
using Trailshot.Game.Tests.Audio;
using Xunit;
using static Scripts.Audio.AudioData;

namespace Trailshot.Game.Tests.Gameplay.Audio;

public sealed class GameplaySoundManagerTests
{
    [Theory]
    [InlineData(ScoreShotType.Miss)]
    [InlineData(ScoreShotType.Good)]
    [InlineData(ScoreShotType.Great)]
    [InlineData(ScoreShotType.Nice)]
    public void Ordinary_kills_have_no_score_sound(ScoreShotType shot) =>
        Assert.Equal(AudioKey.None, GameplaySoundManager.GetScoreSound(shot));

    [Fact]
    public void The_two_best_kills_have_their_own_sounds()
    {
        // The key varies from call to call, so 200 draws go into a set; were both equally likely,
        // the chance of missing one would be 2 * 0.5^200.
        var oneShot = Enumerable.Range(0, 200).Select(_ => GameplaySoundManager.GetScoreSound(ScoreShotType.OneShot)).ToHashSet();

        Assert.Equal([AudioKey.OneShotKill1, AudioKey.OneShotKill2], oneShot.Order());
        Assert.Equal(AudioKey.PerfectKill1, GameplaySoundManager.GetScoreSound(ScoreShotType.Perfect));
    }

    [Fact]
    public void The_heartbeat_loops_at_its_table_volume_and_stopping_it_twice_changes_nothing()
    {
        using var audio = new AudioFixture();
        var manager = audio.Create();
        var sounds = new GameplaySoundManager();

        sounds.PlayHeartBeatLoop();
        // Single throws unless exactly one source is playing, so this also proves that the loop
        // occupies one source.
        var source = manager.audioSources.Single(s => s.IsPlaying);
        Assert.True(source.Loop);
        Assert.Equal(manager.audioData!.audioDictionary[AudioKey.HeartBeat].volume, source.Volume);

        sounds.StopHeartBeatLoop();
        sounds.StopHeartBeatLoop();
        Assert.DoesNotContain(manager.audioSources, s => s.IsPlaying);
    }

    [Fact]
    public void The_ambient_music_loops_until_stopped()
    {
        using var audio = new AudioFixture();
        var manager = audio.Create();
        var sounds = new GameplaySoundManager();

        sounds.PlayAmbientMusic();
        Assert.True(manager.musicAudioSource!.IsPlaying);
        Assert.True(manager.musicAudioSource.Loop);

        sounds.StopMusic();
        Assert.False(manager.musicAudioSource.IsPlaying);
    }
}
