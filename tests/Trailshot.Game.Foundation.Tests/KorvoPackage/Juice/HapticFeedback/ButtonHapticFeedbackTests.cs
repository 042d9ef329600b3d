/*
 * Checks that a click on a button carrying ButtonHapticFeedback reaches the HapticFeedbackPlayer
 * in the scene. The constructor builds a canvas with one button, and each test clicks it by its
 * label through the headless host. A tap is recognised by the player's canPlayFeedback having
 * dropped to false.
 */
using Gameplay;
using KorvoPackage.Juice.HapticFeedback;
using Trailshot.Engine.Core;
using Trailshot.Engine.Hosting;
using Trailshot.Engine.Logging;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;
using Trailshot.Game.Tests.Support;

namespace Trailshot.Game.Tests.KorvoPackage.Juice.HapticFeedback;

public sealed class ButtonHapticFeedbackTests : IDisposable
{
    private readonly GameHost _game = new();
    private readonly HeadlessHost _host;
    private readonly ButtonHapticFeedback _feedback;

    public ButtonHapticFeedbackTests()
    {
        _host = _game.Host;
        var canvas = new SceneObject("Canvas");
        UIBuilder.Canvas(canvas);
        var button = UIBuilder.Button(canvas.Transform, "Play", "PLAY", Color.White, Color.Black).Stretched();
        _feedback = button.SceneObject.AddComponent<ButtonHapticFeedback>();
        _host.Step();
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_click_taps_the_haptics()
    {
        var player = new SceneObject("Haptics").AddComponent<HapticFeedbackPlayer>();

        _host.Click("PLAY");

        Assert.False(player.canPlayFeedback);
    }

    [Fact]
    public void A_disabled_feedback_leaves_clicks_silent()
    {
        var player = new SceneObject("Haptics").AddComponent<HapticFeedbackPlayer>();
        // Only the button's component is switched off; the player is present and free, so a tap
        // would show in its flag.
        _feedback.Enabled = false;

        _host.Click("PLAY");

        Assert.True(player.canPlayFeedback);
    }

    [Fact]
    public void A_click_without_a_player_does_nothing()
    {
        _host.Click("PLAY");

        Assert.Empty(_host.Logs.Messages(LogLevel.Error));
    }
}
