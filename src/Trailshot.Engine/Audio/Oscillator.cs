namespace Trailshot.Engine.Audio;

/// <summary>One cycle of each waveform, read at a phase in [0, 1).</summary>
internal static class Oscillator
{
    public static float Sample(Waveform waveform, float phase, ref SynthNoise noise) => waveform switch
    {
        Waveform.Sine => MathF.Sin(phase * MathF.Tau),
        Waveform.Square => phase < 0.5f ? 1f : -1f,
        Waveform.Triangle => phase < 0.5f ? (4f * phase) - 1f : 3f - (4f * phase),
        _ => noise.Next(),
    };

    /// <summary>Advances a phase by one sample of <paramref name="frequency"/>, wrapped into [0, 1).</summary>
    public static float Advance(float phase, float frequency, int sampleRate)
    {
        phase += frequency / sampleRate;
        return phase - MathF.Floor(phase);
    }
}
