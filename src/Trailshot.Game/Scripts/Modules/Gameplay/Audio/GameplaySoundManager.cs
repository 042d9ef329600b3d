using Scripts.Audio;
using Scripts.Modules.Gameplay.ScoreModule;
using static Scripts.Audio.AudioData;

namespace Scripts.Modules.Gameplay.Audio;

/// <summary>
/// Names the sounds of a match: every part of the match asks here, and this picks the key (and a random
/// variant where there are several), so the sound table can change without touching the match code.
/// </summary>
public class GameplaySoundManager
{
    // −1 plays a one-shot at full volume.
    private const float FullVolume = -1f;

    public void PlayAmbientMusic() => AudioManager.Instance?.PlayMusic(AudioHelperFunctions.GetRandomAmbientMusic(), true);

    public void StopMusic() => AudioManager.Instance?.StopMusic();

    public void PlayShootSound() => Play(AudioHelperFunctions.GetRandomShootSound());

    public void PlayStartAimingSound() => Play(AudioKey.ScopeClick);

    public void PlayBulletHitSound(bool hasHitAnimal) =>
        Play(hasHitAnimal ? AudioHelperFunctions.GetRandomBulletAnimalHitSound() : AudioHelperFunctions.GetRandomBulletHitSound());

    public void PlayScoreSound(ScoreShotType scoreShotType) => Play(GetScoreSound(scoreShotType));

    /// <summary>Only the two best kills have a sound of their own.</summary>
    public static AudioKey GetScoreSound(ScoreShotType scoreShotType) => scoreShotType switch
    {
        ScoreShotType.OneShot => AudioHelperFunctions.GetRandomOneShootKillSound(),
        ScoreShotType.Perfect => AudioHelperFunctions.GetRandomPerfectKillSound(),
        _ => AudioKey.None,
    };

    public void PlayHeartBeatLoop() => AudioManager.Instance?.PlayLoopingSound(AudioKey.HeartBeat);

    public void StopHeartBeatLoop() => AudioManager.Instance?.StopLoopedSound(AudioKey.HeartBeat);

    public void PlayWinSound() => Play(AudioKey.Win);

    public void PlayLoseSound() => Play(AudioKey.Lose);

    public void PlayBulletDropSound() => Play(AudioHelperFunctions.GetRandomBulletDropSound());

    private static void Play(AudioKey key) => AudioManager.Instance?.PlaySound(key, FullVolume);
}
