namespace Trailshot.Engine.Audio;

/// <summary>Conversions between mixer levels in decibels and linear gains.</summary>
public static class Decibels
{
    /// <summary>The bottom of a fader: silence.</summary>
    public const float Silent = -80f;

    /// <summary>The top of a fader: ten times louder than the recording.</summary>
    public const float Max = 20f;

    /// <summary>10^(dB / 20); at or below <see cref="Silent"/> exactly 0, so a muted group is really off.</summary>
    public static float ToLinear(float decibels) =>
        decibels <= Silent ? 0f : MathF.Pow(10f, MathF.Min(decibels, Max) / 20f);

    /// <summary>20 × log10(gain), with gains at or below 0.0001 giving <see cref="Silent"/>.</summary>
    public static float FromLinear(float gain) =>
        gain <= 0.0001f || !float.IsFinite(gain) ? Silent : MathF.Min(20f * MathF.Log10(gain), Max);
}
