using System.Text.Json.Serialization;
using Trailshot.Engine.Assets;
using Trailshot.Engine.Audio;

namespace Scripts.Audio;

/// <summary>The game's sounds: which key plays which clip, and how loud a looping one starts.</summary>
public sealed class AudioData : IValidatable
{
    public const string AssetName = "Audio/AudioData";

    /// <summary>Edited outside the program; a key listed twice keeps its first entry.</summary>
    public List<AudioEntry> audioEntries = [];

    [JsonIgnore]
    public Dictionary<AudioKey, AudioEntry> audioDictionary = [];

    /// <summary>The numbers are stored in the asset, so members keep them for good.</summary>
    public enum AudioKey
    {
        None = 0,
        Shot1 = 2,
        Shot2 = 3,
        Shot3 = 4,
        Shot4 = 5,
        Shot5 = 6,
        Shot6 = 7,
        Shot7 = 8,
        Shot8 = 9,
        Shot9 = 10,
        Shot10 = 11,
        PerfectKill1 = 12,
        PerfectKill2 = 13,
        PerfectKill3 = 14,
        PerfectKill4 = 15,
        OneShotKill1 = 16,
        OneShotKill2 = 17,
        OneShotKill3 = 18,
        OneShotKill4 = 19,
        BulletEject1 = 20,
        BulletEject2 = 21,
        BulletEject3 = 22,
        HitMosh1 = 23,
        HitMosh2 = 24,
        CodHit = 25,
        HeartBeat = 26,
        Deer1 = 27,
        Deer2 = 28,
        Deer3 = 29,
        Deer4 = 30,
        ObjectHit = 31,
        ScopeClick = 32,
        TrophyWin1 = 33,
        TrophyWin2 = 34,
        OpenBag = 35,
        CardFlip1 = 36,
        CardFlip2 = 37,
        CardFlip3 = 38,
        Win = 39,
        Lose = 40,
        BulletHit_2 = 41,
        BulletHit_3 = 42,
        StartRoulette = 43,
        StopRoulette = 44,
        Whoosh_1 = 45,
        Whoosh_2 = 46,
        Upgrade_1 = 60,
        Upgrade_Gun = 61,
        Chest_Open = 62,
        Chest_Cash = 63,
        Chest_Gem = 64,
        Chest_New_Gun = 65,
        Chest_Shard_Bullets = 66,
        Chest_Reward_Bar = 67,
        Chest_Hunter = 68,
        ButtonClick1 = 200,
    }

    /// <summary>
    /// Fills the lookup table in list order (the first entry of a key wins). Entries without a clip get
    /// the key's synthesised one; clips marked for it are loaded into the player now.
    /// </summary>
    public void BuildDictionary(AudioPlayer player)
    {
        audioDictionary.Clear();
        foreach (var entry in audioEntries)
        {
            if (entry is null || !audioDictionary.TryAdd(entry.key, entry))
            {
                continue;
            }

            entry.clip ??= SynthesisedClips.For(entry.key);
            if (entry.preLoadOnRam)
            {
                player.Load(entry.clip);
            }
        }
    }

    public IEnumerable<string> Validate()
    {
        for (var i = 0; i < audioEntries.Count; i++)
        {
            var entry = audioEntries[i];
            if (entry is null)
            {
                yield return $"audioEntries[{i}]: is empty";
            }
            else if (!Enum.IsDefined(entry.key) || entry.key == AudioKey.None)
            {
                yield return $"audioEntries[{i}].key: {(int)entry.key} is not a sound key";
            }
            else if (!(entry.volume is >= 0f and <= 1f))
            {
                yield return $"audioEntries[{i}].volume: must be between 0 and 1";
            }
        }
    }
}
