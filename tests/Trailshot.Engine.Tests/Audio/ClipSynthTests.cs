/*
 * Checks synthesised clips by their samples: loudness, repeatability, quiet ends for loops, and
 * length. The theories pass only a recipe's name and look up its function in the shared table, so
 * a recipe added there joins the general test by itself, while looping ones must also be named in
 * Loops.
 */
using Trailshot.Engine.Audio;

namespace Trailshot.Engine.Tests.Audio;

public sealed class ClipSynthTests
{
    /// <summary>
    /// The values are functions, not clips, so a test can build the same recipe twice and compare
    /// the results.
    /// </summary>
    private static readonly Dictionary<string, Func<AudioClip>> Recipes = new()
    {
        ["sine"] = () => ClipSynth.Tone("Sine", Waveform.Sine, 440f, 0.3f, Envelope.Blip),
        ["square"] = () => ClipSynth.Tone("Square", Waveform.Square, 220f, 0.3f, Envelope.Pluck, gain: 1.5f),
        ["noise"] = () => ClipSynth.Tone("Noise", Waveform.Noise, 0f, 0.3f, Envelope.Pad, seed: 9),
        ["chirp"] = () => ClipSynth.Chirp("Whoosh", 200f, 2000f, 0.4f, Waveform.Triangle),
        ["click"] = () => ClipSynth.Click(),
        ["gunshot"] = () => ClipSynth.Gunshot(),
        ["heartbeat"] = () => ClipSynth.Heartbeat(),
        ["music"] = () => ClipSynth.ChordLoop(),
    };

    public static TheoryData<string> Names => [.. Recipes.Keys];

    public static TheoryData<string> Loops => ["heartbeat", "music"];

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_clip_is_audible_bounded_and_the_same_each_time(string recipe)
    {
        var clip = Recipes[recipe]();
        var again = Recipes[recipe]();

        Assert.Equal(ClipSynth.SampleRate, clip.SampleRate);
        var peak = clip.Samples.ToArray().Max(MathF.Abs);
        // The lower bound rejects a clip that is nearly silent. The upper bound of 1 holds even
        // for the square recipe, which asks for a gain of 1.5.
        Assert.InRange(peak, 0.05f, 1f);
        Assert.True(clip.Samples.SequenceEqual(again.Samples));
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void Looping_clips_start_and_end_at_silence_so_the_seam_does_not_click(string recipe)
    {
        var samples = Recipes[recipe]().Samples;

        // When a clip loops, its first sample follows its last, so both must lie near zero to
        // avoid a jump.
        Assert.InRange(samples[0], -0.02f, 0.02f);
        Assert.InRange(samples[^1], -0.02f, 0.02f);
    }

    [Fact]
    public void Gunshot_seeds_give_different_variants_and_the_music_is_four_bars()
    {
        Assert.False(ClipSynth.Gunshot(seed: 1).Samples.SequenceEqual(ClipSynth.Gunshot(seed: 2).Samples));
        // Four bars of four beats at 60 / 84 seconds a beat come to about 11.43 seconds.
        Assert.Equal(4 * 4 * 60f / 84f, ClipSynth.ChordLoop(beatsPerMinute: 84f).Duration, 2);
    }
}
