namespace Scripts.Audio;

/// <summary>Between the linear 0..1 volumes the game speaks in and the mixer's decibels.</summary>
public static class MixerVolume
{
    /// <summary>Below this a fader is silent; it keeps log10 away from 0.</summary>
    public const float Floor = 0.0001f;

    /// <summary>20 × log10 of the volume held to <see cref="Floor"/>..1: 1 is 0 dB, 0 is −80 dB.</summary>
    public static float ToDecibels(float volume) => 20f * MathF.Log10(Math.Clamp(volume, Floor, 1f));

    public static float ToLinear(float decibels) => MathF.Pow(10f, decibels / 20f);
}
