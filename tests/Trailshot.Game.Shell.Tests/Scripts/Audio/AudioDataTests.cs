/*
 * Checks that the sound and music tables report a bad entry as one message naming its field, and
 * that a music entry can do without a clip until it is needed. Each table holds a single entry, so
 * the index in every message is 0, and comparing whole lists also proves that no second problem is
 * reported.
 */
using Scripts.Audio;
using static Scripts.Audio.AudioData;
using static Scripts.Audio.MusicData;

namespace Trailshot.Game.Tests.Audio;

public sealed class AudioDataTests
{
    /// <summary>
    /// NaN has its own row because it compares false with both 0 and 1, so a check for "below 0 or
    /// above 1" would let it through.
    /// </summary>
    public static TheoryData<string, AudioEntry> BrokenSounds => new()
    {
        { "audioEntries[0].key: 0 is not a sound key", new AudioEntry { key = AudioKey.None } },
        { "audioEntries[0].key: 1 is not a sound key", new AudioEntry { key = (AudioKey)1 } },
        { "audioEntries[0].volume: must be between 0 and 1", new AudioEntry { key = AudioKey.Win, volume = 1.5f } },
        { "audioEntries[0].volume: must be between 0 and 1", new AudioEntry { key = AudioKey.Win, volume = float.NaN } },
    };

    [Theory]
    [MemberData(nameof(BrokenSounds))]
    public void A_sound_table_with_a_bad_entry_is_refused_with_the_field_named(string problem, AudioEntry entry)
    {
        Assert.Equal([problem], new AudioData { audioEntries = [entry] }.Validate());
    }

    [Fact]
    public void A_music_table_with_an_unknown_key_is_refused()
    {
        Assert.Equal(["musicEntries[0].key: 7 is not a music key"], new MusicData { musicEntries = [new MusicEntry { key = (MusicKey)7 }] }.Validate());
    }

    [Fact]
    public void Music_without_a_clip_is_made_at_its_first_play_and_kept()
    {
        var entry = new MusicEntry { key = MusicKey.Ambient1 };
        var music = new MusicData { musicEntries = [entry] };

        // Building the dictionary must leave the clip null; ClipOf then makes it and stores it on
        // the entry, which is why the second call returns the same instance.
        music.BuildDictionary();
        Assert.Null(entry.clip);

        var clip = MusicData.ClipOf(entry);
        Assert.Same(clip, entry.clip);
        Assert.Same(clip, MusicData.ClipOf(entry));
        Assert.True(clip.Duration > 1f);
    }
}
