using static Scripts.Audio.AudioData;
using static Scripts.Audio.MusicData;

namespace Scripts.Audio;

/// <summary>Random variants of the match sounds, so repeated shots and hits do not all sound alike.</summary>
public static class AudioHelperFunctions
{
    public static AudioKey GetRandomShootSound() => Between(AudioKey.Shot1, AudioKey.Shot10);

    public static AudioKey GetRandomBulletDropSound() => Between(AudioKey.BulletEject1, AudioKey.BulletEject3);

    public static AudioKey GetRandomBulletAnimalHitSound() => Between(AudioKey.HitMosh1, AudioKey.HitMosh2);

    public static AudioKey GetRandomBulletHitSound() => Between(AudioKey.BulletHit_2, AudioKey.BulletHit_3);

    public static AudioKey GetRandomOneShootKillSound() => Between(AudioKey.OneShotKill1, AudioKey.OneShotKill2);

    /// <summary>The other perfect-kill variants are not in rotation.</summary>
    public static AudioKey GetRandomPerfectKillSound() => AudioKey.PerfectKill1;

    public static MusicKey GetRandomAmbientMusic() => Random.Shared.Next(2) == 0 ? MusicKey.Ambient1 : MusicKey.Ambient2;

    /// <summary>Uniform over a run of consecutive keys, both ends included.</summary>
    private static AudioKey Between(AudioKey first, AudioKey last) => first + Random.Shared.Next(last - first + 1);
}
