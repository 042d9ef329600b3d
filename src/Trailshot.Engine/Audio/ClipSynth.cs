namespace Trailshot.Engine.Audio;

/// <summary>
/// The game's sounds made in code: tones, chirps, clicks, a gunshot, a heartbeat and a music loop.
/// The same arguments always give the same samples; every clip stays within [-1, 1].
/// </summary>
public static class ClipSynth
{
    /// <summary>Plenty for effects and a soft music loop, at half the memory of CD rate.</summary>
    public const int SampleRate = 22050;

    private const float Peak = 0.9f;

    /// <summary>A steady note of one waveform shaped by an envelope.</summary>
    public static AudioClip Tone(string name, Waveform waveform, float frequency, float duration, Envelope envelope, float gain = 0.5f, int seed = 1)
    {
        var samples = new float[Frames(duration)];
        var noise = new SynthNoise(seed);
        var phase = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = gain * envelope.Level(Time(i), duration) * Oscillator.Sample(waveform, phase, ref noise);
            phase = Oscillator.Advance(phase, frequency, SampleRate);
        }

        return Finish(name, samples);
    }

    /// <summary>A note whose pitch glides from one frequency to another (evenly in octaves).</summary>
    public static AudioClip Chirp(string name, float startHz, float endHz, float duration, Waveform waveform = Waveform.Sine, float gain = 0.5f)
    {
        var samples = new float[Frames(duration)];
        var noise = new SynthNoise(1);
        var envelope = new Envelope(0.01f, 0f, 1f, MathF.Min(0.05f, duration / 3f));
        var phase = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = Time(i);
            samples[i] = gain * envelope.Level(t, duration) * Oscillator.Sample(waveform, phase, ref noise);
            phase = Oscillator.Advance(phase, startHz * MathF.Pow(endHz / startHz, t / duration), SampleRate);
        }

        return Finish(name, samples);
    }

    /// <summary>A short tick for buttons and the scope: a bright blip over a puff of noise.</summary>
    public static AudioClip Click(string name = "Click", float frequency = 2400f)
    {
        const float duration = 0.03f;
        var samples = new float[Frames(duration)];
        var noise = new SynthNoise(7);
        var phase = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = Time(i);
            var fade = MathF.Exp(-t / 0.006f) * (1f - (t / duration));
            samples[i] = fade * ((0.6f * Oscillator.Sample(Waveform.Square, phase, ref noise)) + (0.4f * noise.Next()));
            phase = Oscillator.Advance(phase, frequency, SampleRate);
        }

        return Finish(name, samples);
    }

    /// <summary>
    /// A rifle shot: a sharp crack of noise, a body of noise that darkens as it fades, and a low thump.
    /// Different seeds give variants of the same shot.
    /// </summary>
    public static AudioClip Gunshot(string name = "Gunshot", int seed = 1)
    {
        const float duration = 0.7f;
        var samples = new float[Frames(duration)];
        var noise = new SynthNoise(seed);
        var filtered = 0f;
        var phase = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = Time(i);
            var white = noise.Next();
            // A one-pole low-pass whose cutoff falls from 7 kHz to 300 Hz: the echo loses its brightness.
            var cutoff = 300f + (6700f * MathF.Exp(-t / 0.05f));
            filtered += (1f - MathF.Exp(-MathF.Tau * cutoff / SampleRate)) * (white - filtered);
            var crack = white * MathF.Exp(-t / 0.01f);
            var body = filtered * ((1.6f * MathF.Exp(-t / 0.1f)) + (0.5f * MathF.Exp(-t / 0.3f)));
            var thump = Oscillator.Sample(Waveform.Sine, phase, ref noise) * MathF.Exp(-t / 0.07f);
            phase = Oscillator.Advance(phase, 45f + (90f * MathF.Exp(-t / 0.03f)), SampleRate);
            samples[i] = (crack + body + (0.8f * thump)) * (1f - (t / duration));
        }

        return Finish(name, samples);
    }

    /// <summary>One "lub-dub" of a heartbeat, exactly one beat long so it loops at the given rate.</summary>
    public static AudioClip Heartbeat(string name = "Heartbeat", float beatsPerMinute = 72f)
    {
        var period = 60f / beatsPerMinute;
        var samples = new float[Frames(period)];
        Thump(samples, start: 0f, level: 1f);
        Thump(samples, start: MathF.Min(0.28f, period * 0.35f), level: 0.7f);
        return Finish(name, samples);
    }

    /// <summary>
    /// Four bars of soft chords (A minor, F, C, G) over a plucked bass. Every note fades out inside its
    /// bar, so the clip loops without a seam.
    /// </summary>
    public static AudioClip ChordLoop(string name = "Music", float beatsPerMinute = 84f)
    {
        float[][] chords =
        [
            [220.00f, 261.63f, 329.63f],
            [174.61f, 220.00f, 261.63f],
            [196.00f, 261.63f, 329.63f],
            [196.00f, 246.94f, 293.66f],
        ];
        var beat = 60f / beatsPerMinute;
        var bar = 4f * beat;
        var bar0 = Frames(bar);
        var samples = new float[bar0 * chords.Length];
        for (var c = 0; c < chords.Length; c++)
        {
            var start = c * bar0;
            foreach (var frequency in chords[c])
            {
                AddNote(samples, start, bar, frequency, Envelope.Pad, 0.16f);
            }

            AddNote(samples, start, 2f * beat, chords[c][0] / 2f, Envelope.Pluck, 0.3f);
            AddNote(samples, start + Frames(2f * beat), 2f * beat, chords[c][0] / 2f, Envelope.Pluck, 0.25f);
        }

        return Finish(name, samples);
    }

    private static int Frames(float seconds) => Math.Max(1, (int)MathF.Round(seconds * SampleRate));

    private static float Time(int frame) => (float)frame / SampleRate;

    /// <summary>A sine with a little triangle for warmth, added into the buffer.</summary>
    private static void AddNote(float[] samples, int start, float length, float frequency, Envelope envelope, float gain)
    {
        var noise = new SynthNoise(1);
        var phase = 0f;
        var end = Math.Min(samples.Length, start + Frames(length));
        for (var i = start; i < end; i++)
        {
            var shape = (0.8f * Oscillator.Sample(Waveform.Sine, phase, ref noise)) + (0.2f * Oscillator.Sample(Waveform.Triangle, phase, ref noise));
            samples[i] += gain * envelope.Level(Time(i - start), length) * shape;
            phase = Oscillator.Advance(phase, frequency, SampleRate);
        }
    }

    /// <summary>A low sine that drops in pitch and dies fast: one beat of the heart.</summary>
    private static void Thump(float[] samples, float start, float level)
    {
        var noise = new SynthNoise(1);
        var first = Frames(start);
        var phase = 0f;
        for (var i = first; i < samples.Length; i++)
        {
            var t = Time(i - first);
            var rise = MathF.Min(1f, t / 0.004f);
            samples[i] += level * rise * MathF.Exp(-t / 0.045f) * Oscillator.Sample(Waveform.Sine, phase, ref noise);
            phase = Oscillator.Advance(phase, 38f + (40f * MathF.Exp(-t / 0.04f)), SampleRate);
        }
    }

    /// <summary>Scales a loud mix down to <see cref="Peak"/> so nothing clips; quiet sounds keep their level.</summary>
    private static AudioClip Finish(string name, float[] samples)
    {
        var peak = 0f;
        foreach (var s in samples)
        {
            peak = MathF.Max(peak, MathF.Abs(s));
        }

        if (peak > Peak)
        {
            var scale = Peak / peak;
            for (var i = 0; i < samples.Length; i++)
            {
                samples[i] *= scale;
            }
        }

        return AudioClip.FromSamples(name, samples, SampleRate);
    }
}
