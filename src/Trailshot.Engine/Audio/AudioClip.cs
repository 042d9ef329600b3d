namespace Trailshot.Engine.Audio;

/// <summary>
/// A mono sound held as PCM. Clips are plain data: the <see cref="AudioPlayer"/> loads them into its
/// backend on first use, so the same clip works with a device and without one.
/// </summary>
public sealed class AudioClip
{
    private readonly float[] _samples;
    private readonly short[]? _pcm16;

    private AudioClip(string name, int sampleRate, float[] samples, short[]? pcm16)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        if (samples.Length == 0)
        {
            throw new ArgumentException($"Clip '{name}' has no samples.", nameof(samples));
        }

        Name = name;
        SampleRate = sampleRate;
        _samples = samples;
        _pcm16 = pcm16;
    }

    public string Name { get; }

    public int SampleRate { get; }

    public int FrameCount => _samples.Length;

    public float Duration => (float)_samples.Length / SampleRate;

    /// <summary>The samples in [-1, 1] (16-bit clips as read back).</summary>
    public ReadOnlySpan<float> Samples => _samples;

    /// <summary>Copies mono float samples; values outside [-1, 1] are clipped as a device would.</summary>
    public static AudioClip FromSamples(string name, ReadOnlySpan<float> samples, int sampleRate)
    {
        var copy = new float[samples.Length];
        for (var i = 0; i < copy.Length; i++)
        {
            copy[i] = float.IsFinite(samples[i]) ? Math.Clamp(samples[i], -1f, 1f) : 0f;
        }

        return new AudioClip(name, sampleRate, copy, pcm16: null);
    }

    /// <summary>Copies mono 16-bit samples; the backend receives them as they are.</summary>
    public static AudioClip FromPcm16(string name, ReadOnlySpan<short> samples, int sampleRate)
    {
        var floats = new float[samples.Length];
        for (var i = 0; i < floats.Length; i++)
        {
            floats[i] = samples[i] / 32768f;
        }

        return new AudioClip(name, sampleRate, floats, samples.ToArray());
    }

    public override string ToString() => $"{Name} ({Duration:0.###} s)";

    internal IAudioBuffer LoadInto(IAudioBackend backend) =>
        _pcm16 is { } pcm ? backend.CreateClip(pcm, SampleRate) : backend.CreateClip(_samples, SampleRate);
}
