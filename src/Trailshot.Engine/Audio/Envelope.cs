namespace Trailshot.Engine.Audio;

/// <summary>
/// How loud a synthesised note is over its length: a linear rise over <see cref="Attack"/> seconds, a
/// fall to <see cref="Sustain"/> over <see cref="Decay"/>, held, then a fade to silence over the last
/// <see cref="Release"/> seconds (so every note ends at zero and never clicks).
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>Quick in, quick out: beeps and UI blips.</summary>
    public static Envelope Blip => new(0.005f, 0.05f, 0.6f, 0.04f);

    /// <summary>Struck and fading: plucks and bass notes.</summary>
    public static Envelope Pluck => new(0.004f, 0.25f, 0.15f, 0.1f);

    /// <summary>Slow swell, held: chord pads.</summary>
    public static Envelope Pad => new(0.12f, 0.3f, 0.7f, 0.35f);

    /// <summary>The level, 0 to 1, at <paramref name="time"/> seconds into a note of <paramref name="length"/> seconds.</summary>
    public float Level(float time, float length)
    {
        if (time < 0f || time >= length)
        {
            return 0f;
        }

        var level = time < Attack ? time / Attack
            : time < Attack + Decay ? 1f - ((1f - Sustain) * (time - Attack) / Decay)
            : Sustain;
        var left = length - time;
        return left < Release ? level * left / Release : level;
    }
}
