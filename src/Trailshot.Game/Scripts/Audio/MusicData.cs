using System.Text.Json.Serialization;
using Trailshot.Engine.Assets;
using Trailshot.Engine.Audio;

namespace Scripts.Audio;

/// <summary>The game's music: which key plays which clip, at what level.</summary>
public sealed class MusicData : IValidatable
{
    public const string AssetName = "Audio/MusicData";

    public List<MusicEntry> musicEntries = [];

    [JsonIgnore]
    public Dictionary<MusicKey, MusicEntry> musicDictionary = [];

    public enum MusicKey
    {
        Ambient1 = 0,
        Ambient2 = 1,
        MainMenu = 2,
    }

    /// <summary>Fills the lookup table in list order (the first entry of a key wins). Missing clips are made at their first play.</summary>
    public void BuildDictionary()
    {
        musicDictionary.Clear();
        foreach (var entry in musicEntries)
        {
            if (entry is not null)
            {
                musicDictionary.TryAdd(entry.key, entry);
            }
        }
    }

    /// <summary>The entry's clip, synthesised now when it has none: a piece of music takes a tenth of a second to make, so start-up leaves it to its first play.</summary>
    public static AudioClip ClipOf(MusicEntry entry) => entry.clip ??= SynthesisedClips.For(entry.key);

    public IEnumerable<string> Validate()
    {
        for (var i = 0; i < musicEntries.Count; i++)
        {
            var entry = musicEntries[i];
            if (entry is null)
            {
                yield return $"musicEntries[{i}]: is empty";
            }
            else if (!Enum.IsDefined(entry.key))
            {
                yield return $"musicEntries[{i}].key: {(int)entry.key} is not a music key";
            }
            else if (!(entry.volume is >= 0f and <= 1f))
            {
                yield return $"musicEntries[{i}].volume: must be between 0 and 1";
            }
        }
    }
}
