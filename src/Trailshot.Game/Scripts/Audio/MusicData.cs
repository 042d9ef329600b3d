using System.Text.Json.Serialization;
using Trailshot.Engine.Assets;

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

    /// <summary>Fills the lookup table in list order (the first entry of a key wins), synthesising missing clips.</summary>
    public void BuildDictionary()
    {
        musicDictionary.Clear();
        foreach (var entry in musicEntries)
        {
            if (entry is not null && musicDictionary.TryAdd(entry.key, entry))
            {
                entry.clip ??= SynthesisedClips.For(entry.key);
            }
        }
    }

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
