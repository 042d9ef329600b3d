/*
 * Draws from each random picker many times and compares the distinct results with the keys it may
 * return. Set equality fails both when a key never comes up and when a stray one does.
 */
using Scripts.Audio;
using static Scripts.Audio.AudioData;
using static Scripts.Audio.MusicData;

namespace Trailshot.Game.Tests.Audio;

public sealed class AudioHelperFunctionsTests
{
    /// <summary>
    /// Range(2, 10) starts at 2 and counts ten values, so the shot keys are 2 to 11. Keys are boxed
    /// so that sound and music pickers share one signature; boxed enums are equal only when both
    /// type and value match.
    /// </summary>
    public static TheoryData<string, Func<object>, object[]> Pickers => new()
    {
        { "shot", () => AudioHelperFunctions.GetRandomShootSound(), [.. Enumerable.Range(2, 10).Select(k => (object)(AudioKey)k)] },
        { "bullet drop", () => AudioHelperFunctions.GetRandomBulletDropSound(), [AudioKey.BulletEject1, AudioKey.BulletEject2, AudioKey.BulletEject3] },
        { "animal hit", () => AudioHelperFunctions.GetRandomBulletAnimalHitSound(), [AudioKey.HitMosh1, AudioKey.HitMosh2] },
        { "bullet hit", () => AudioHelperFunctions.GetRandomBulletHitSound(), [AudioKey.BulletHit_2, AudioKey.BulletHit_3] },
        { "one-shot kill", () => AudioHelperFunctions.GetRandomOneShootKillSound(), [AudioKey.OneShotKill1, AudioKey.OneShotKill2] },
        { "perfect kill", () => AudioHelperFunctions.GetRandomPerfectKillSound(), [AudioKey.PerfectKill1] },
        { "ambient music", () => AudioHelperFunctions.GetRandomAmbientMusic(), [MusicKey.Ambient1, MusicKey.Ambient2] },
    };

    [Theory]
    [MemberData(nameof(Pickers))]
    public void Each_picker_draws_every_one_of_its_keys_and_nothing_else(string picker, Func<object> pick, object[] keys)
    {
        // With ten keys drawn evenly, the chance of missing a given one in 2000 draws is 0.9^2000,
        // far too small to make the test flaky.
        var drawn = Enumerable.Range(0, 2000).Select(_ => pick()).ToHashSet();

        Assert.True(drawn.SetEquals(keys), $"{picker} drew {string.Join(", ", drawn)}");
    }
}
