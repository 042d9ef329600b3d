/*
 * Checks the conversion between decibels and linear gain, and how master, group and own volume
 * multiply into what is heard. The player comes from a headless host made anew for each test case.
 * Levels are set on the player's mixer and read back from the sources' voices, or from a
 * RecordingAudioBackend where one-shots matter.
 */
using Trailshot.Engine.Audio;
using Trailshot.Engine.Hosting;

namespace Trailshot.Engine.Tests.Audio;

public sealed class AudioMixerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly AudioClip _clip = ClipSynth.Tone("Beep", Waveform.Sine, 440f, 0.2f, Envelope.Blip);

    private AudioPlayer Player => _host.Runtime.Feature<AudioPlayer>();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Gain is 10^(dB/20), so -20 dB gives 0.1. The result is held at 10 from 20 dB upwards, and at
    /// -80 dB and below it is exactly 0 rather than 0.0001.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(-40f, 0.01f)]
    [InlineData(6.0206f, 2f)]
    [InlineData(20f, 10f)]
    [InlineData(35f, 10f)]
    [InlineData(-80f, 0f)]
    [InlineData(-120f, 0f)]
    public void Decibels_become_linear_gains(float decibels, float gain) =>
        Assert.Equal(gain, Decibels.ToLinear(decibels), 4);

    /// <summary>
    /// The inverse is 20 * log10(gain), so 0.5 gives -6.0206. A gain of 0 would be minus infinity
    /// and is held at the -80 floor.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, -6.0206f)]
    [InlineData(0.0001f, -80f)]
    [InlineData(0f, -80f)]
    [InlineData(2f, 6.0206f)]
    public void Linear_gains_become_decibels(float gain, float decibels) =>
        Assert.Equal(decibels, Decibels.FromLinear(gain), 3);

    /// <summary>
    /// In the fifth row master 0.5, group 0.1 and volume 0.5 multiply to 0.025.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 1f)]
    [InlineData(-6.0206f, 0f, 1f, 0.5f)]
    [InlineData(0f, -6.0206f, 1f, 0.5f)]
    [InlineData(-6.0206f, -6.0206f, 1f, 0.25f)]
    [InlineData(-6.0206f, -20f, 0.5f, 0.025f)]
    [InlineData(-80f, 0f, 1f, 0f)]
    [InlineData(6.0206f, 0f, 0.25f, 0.5f)]
    public void A_sound_plays_at_its_volume_times_its_group_times_the_master(float masterDb, float groupDb, float volume, float heard)
    {
        var backend = new RecordingAudioBackend();
        Player.Backend = backend;
        Player.Mixer.SetDecibels(AudioPlayer.MasterParameter, masterDb);
        Player.Mixer.SetDecibels(AudioPlayer.SfxParameter, groupDb);
        // The music level must have no effect on a sound in the effects group; if it were applied,
        // the result would be ten times too quiet.
        Player.Mixer.SetDecibels(AudioPlayer.MusicParameter, -20f);
        var loop = Player.AcquireSource(AudioPlayer.SfxGroup);
        loop.Volume = volume;

        Player.PlayOneShot(_clip, volume);

        Assert.Equal(heard, loop.OutputVolume, 4);
        Assert.Equal(heard, loop.Voice.Volume, 4);
        // At zero gain the one-shot may not reach the backend at all, which DefaultIfEmpty counts
        // as 0. Single still fails if it was sent twice.
        Assert.Equal(heard, backend.OneShots.Select(s => s.Volume).DefaultIfEmpty(0f).Single(), 4);
    }

    [Fact]
    public void Changing_a_level_turns_what_is_already_playing()
    {
        var loop = Player.AcquireSource();
        loop.Clip = _clip;
        loop.Loop = true;
        loop.Volume = 0.8f;
        loop.Play();
        Player.PlayMusic(_clip, volume: 0.5f);

        Player.Mixer.SetDecibels(AudioPlayer.SfxParameter, -6.0206f);
        Player.Mixer.SetDecibels(AudioPlayer.MusicParameter, -20f);
        Player.Mixer.SetDecibels(AudioPlayer.MasterParameter, -6.0206f);

        // The levels changed after both had started and without a step in between. The loop,
        // acquired without naming a group, follows the effects level: 0.8 * 0.5 * 0.5 = 0.2. The
        // music gives 0.5 * 0.1 * 0.5 = 0.025.
        Assert.Equal(0.8f * 0.5f * 0.5f, loop.Voice.Volume, 4);
        Assert.Equal(0.5f * 0.1f * 0.5f, Player.Music.Voice.Volume, 4);
        Assert.True(loop.IsPlaying && Player.Music.IsPlaying);
    }

    [Fact]
    public void Any_group_and_level_name_can_be_added_and_unknown_groups_are_refused()
    {
        var mixer = new AudioMixer("Main").AddGroup("Ambience", "AmbienceLevel");
        mixer.SetDecibels("AmbienceLevel", -20f);

        Assert.Equal(0.1f, mixer.Gain("Ambience"), 4);
        // A level that was never set reads as 0 dB, which is a gain of 1.
        Assert.Equal(0f, mixer.GetDecibels("NeverSet"));
        var error = Assert.Throws<ArgumentException>(() => mixer.Gain("Voices"));
        Assert.Contains("Ambience", error.Message, StringComparison.Ordinal);
        Assert.Throws<ArgumentException>(() => Player.PlayOneShot(_clip, group: "Voices"));
    }
}
