/*
 * Checks that the click-sound component plays one full-volume one-shot per button click and
 * nothing once it is destroyed. The test creates the audio manager, builds a canvas with one
 * button, steps the host and then clicks by object name. Results are read from the audio fixture's
 * backend.
 */
using System.Numerics;
using Scripts.General.UI;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;
using Trailshot.Game.Tests.Audio;
using static Scripts.Audio.AudioData;

namespace Trailshot.Game.Tests.SharedUI;

public sealed class ButtonPlayButtonSoundTests : IDisposable
{
    private readonly AudioFixture _audio = new();

    public void Dispose() => _audio.Dispose();

    [Fact]
    public void A_button_plays_its_click_on_every_click_and_is_silent_once_the_sound_is_removed()
    {
        var manager = _audio.Create();
        var canvas = new SceneObject("Canvas");
        UIBuilder.Canvas(canvas);
        var button = UIBuilder.Button(canvas.Transform, "Play", "Play", Color.Gray, Color.White).At(new Vector2(0.5f), Vector2.Zero, new Vector2(400f, 160f));
        var sound = button.SceneObject.AddComponent<ButtonPlayButtonSound>();
        _audio.Host.Step();

        _audio.Host.Click("Play");
        _audio.Host.Click("Play");

        Assert.Equal(2, _audio.Backend.OneShots.Count);
        Assert.All(_audio.Backend.OneShots, shot => Assert.Equal(1f, shot.Volume));
        Assert.Equal(AudioKey.ButtonClick1, sound.audioKeyToPlay);

        // Only the sound component goes, so the button can still be clicked. The step lets the
        // removal take effect first, and the count must then stay at 2.
        _audio.Host.Runtime.Destroy(sound);
        _audio.Host.Step();
        _audio.Host.Click("Play");

        Assert.Equal(2, _audio.Backend.OneShots.Count);
        Assert.NotNull(manager);
    }
}
