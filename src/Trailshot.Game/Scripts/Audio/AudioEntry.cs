using System.Text.Json.Serialization;
using Trailshot.Engine.Audio;

namespace Scripts.Audio;

/// <summary>One sound of <see cref="AudioData"/>.</summary>
public sealed class AudioEntry
{
    public AudioData.AudioKey key;

    /// <summary>Made in code when the table is built; an asset cannot hold samples.</summary>
    [JsonIgnore]
    public AudioClip? clip;

    /// <summary>0..1; the starting level of a looping sound (one-shots ignore it).</summary>
    public float volume = 1f;

    /// <summary>Load the clip into the sound device at start-up, so its first play does not wait.</summary>
    public bool preLoadOnRam;
}
