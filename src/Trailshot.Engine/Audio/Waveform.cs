namespace Trailshot.Engine.Audio;

/// <summary>The basic shapes <see cref="ClipSynth"/> builds sounds from.</summary>
public enum Waveform
{
    Sine,
    Square,
    Triangle,

    /// <summary>White noise; the frequency is ignored.</summary>
    Noise,
}
