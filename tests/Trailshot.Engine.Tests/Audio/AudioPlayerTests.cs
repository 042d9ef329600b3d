/*
 * Checks the sources the player lends out, its single music source, and what survives a change of
 * backend. Under the headless host the backend reports no device, yet sounds still run for their
 * length as the host is stepped. Tests therefore start something, step simulated seconds and look
 * at IsPlaying. Each test case has its own host, so no source or music carries over.
 */
using Trailshot.Engine.Audio;
using Trailshot.Engine.Hosting;

namespace Trailshot.Engine.Tests.Audio;

public sealed class AudioPlayerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly AudioClip _short = ClipSynth.Tone("Beep", Waveform.Square, 880f, 0.25f, Envelope.Blip);
    private readonly AudioClip _long = ClipSynth.Heartbeat();

    private AudioPlayer Player => _host.Runtime.Feature<AudioPlayer>();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_released_source_is_lent_again_reset_and_refuses_to_play_meanwhile()
    {
        var first = Player.AcquireSource();
        var second = Player.AcquireSource(AudioPlayer.MusicGroup);
        first.Clip = _long;
        first.Loop = true;
        first.Volume = 0.3f;
        first.Pitch = 1.5f;
        first.Play();

        Player.ReleaseSource(first);
        Assert.False(first.IsPlaying);
        Assert.Throws<InvalidOperationException>(first.Play);
        // The second source is still on loan, so the request must get the first one back, with
        // clip, volume, pitch, loop and group all reset. A null group is allowed and stays null.
        var third = Player.AcquireSource(null);

        Assert.NotSame(first, second);
        Assert.Same(first, third);
        Assert.Equal((null, 1f, 1f, false, null, false), (third.Clip, third.Volume, third.Pitch, third.Loop, third.Group, third.IsReleased));
        // The music source belongs to the player and was never lent, so it cannot be handed in.
        Assert.Throws<ArgumentException>(() => Player.ReleaseSource(Player.Music));
    }

    [Fact]
    public void New_music_replaces_the_old_and_only_looping_music_outlasts_its_clip()
    {
        Player.PlayMusic(_long);
        Player.PlayMusic(_short, loop: false, volume: 0.5f);
        Assert.Equal((_short, true, 0.5f), (Player.Music.Clip, Player.Music.IsPlaying, Player.Music.Volume));

        // The extra 0.05 seconds carries the clock past the end of the 0.25-second clip.
        _host.StepSeconds(_short.Duration + 0.05f);
        Assert.False(Player.Music.IsPlaying);

        // Music loops unless told otherwise: 5 seconds is twenty times the clip's length, and it
        // still plays until StopMusic.
        Player.PlayMusic(_short);
        _host.StepSeconds(5f);
        Assert.True(Player.Music.IsPlaying);
        Player.StopMusic();
        Assert.False(Player.Music.IsPlaying);
    }

    /// <summary>
    /// The 0.25-second clip lasts 0.25 / pitch. At pitch 2 that is 0.125 seconds, so it is playing
    /// at 0.1 and over at 0.15.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.2f, true)]
    [InlineData(1f, 0.3f, false)]
    [InlineData(2f, 0.1f, true)]
    [InlineData(2f, 0.15f, false)]
    public void Without_a_device_a_sound_still_plays_out_its_length(float pitch, float seconds, bool stillPlaying)
    {
        var source = Player.AcquireSource();
        source.Clip = _short;
        source.Pitch = pitch;
        source.Play();

        _host.StepSeconds(seconds);

        Assert.Equal(stillPlaying, source.IsPlaying);
    }

    [Fact]
    public void The_silent_backend_takes_every_call_and_reports_what_was_asked()
    {
        Assert.False(Player.Backend.IsAvailable);
        Player.Load(_long);
        Player.PlayOneShot(_short, 0.7f, pitch: 1.2f);
        var loop = Player.AcquireSource();
        loop.Clip = _long;
        loop.Loop = true;
        loop.Play();

        _host.StepSeconds(3f);
        // Each state is kept as it occurs, because the Unload further down stops the loop and the
        // asserts only run after it.
        var afterSeconds = loop.IsPlaying;
        loop.Pause();
        var paused = (loop.IsPlaying, loop.IsPaused);
        loop.UnPause();
        var resumed = loop.IsPlaying;
        Player.Unload(_long);

        Assert.True(afterSeconds && resumed);
        Assert.Equal((false, true), paused);
        // Unloading a clip stops the source that was playing it, even one set to loop.
        Assert.False(loop.IsPlaying);
        Assert.Empty(_host.Logs.Entries);
    }

    [Fact]
    public void A_new_backend_carries_on_with_what_was_playing()
    {
        var loop = Player.AcquireSource();
        loop.Clip = _long;
        loop.Loop = true;
        loop.Volume = 0.4f;
        loop.Play();
        var paused = Player.AcquireSource();
        paused.Clip = _long;
        paused.Play();
        paused.Pause();
        var old = loop.Voice;

        // Every source on loan needs a voice from the new backend. The playing one must go on at
        // its volume of 0.4, the paused one must stay paused, and the music, never started, must
        // not begin.
        Player.Backend = new RecordingAudioBackend();

        Assert.NotSame(old, loop.Voice);
        Assert.Equal((true, 0.4f), (loop.Voice.IsPlaying, loop.Voice.Volume));
        Assert.Equal((false, true), (paused.IsPlaying, paused.IsPaused));
        Assert.False(Player.Music.IsPlaying);
    }
}
