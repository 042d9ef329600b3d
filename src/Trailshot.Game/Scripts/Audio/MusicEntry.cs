using System.Text.Json.Serialization;
using Trailshot.Engine.Audio;

namespace Scripts.Audio;

/// <summary>One piece of <see cref="MusicData"/>.</summary>
public sealed class MusicEntry
{
    public MusicData.MusicKey key;

    /// <summary>Made in code when the table is built; an asset cannot hold samples.</summary>
    [JsonIgnore]
    public AudioClip? clip;

    public float volume = 1f;
}
