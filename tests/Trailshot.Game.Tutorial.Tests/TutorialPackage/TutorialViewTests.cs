/*
 * Checks two looping animations, the pulsing text and the swiping hand, each built by hand on the
 * tutorial canvas. The object is kept inactive while its component is added and wired up, and
 * activating it starts the animation. Small frame times then bring the clock close to the moments
 * being checked.
 */
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;
using TutorialPackage.Scripts.Views;

namespace Trailshot.Game.Tests.Tutorial;

public sealed class TutorialViewTests : IDisposable
{
    private readonly TutorialFixture _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The way down takes 0.5 s and the way back another 0.5 s. An alpha of 128 is about 0.5, so
    /// that text returns to 0.5 and not to full. Without loop it stays at 0.3, even after 2 s.
    /// </summary>
    [Theory]
    [InlineData(255, true, 0.5f, 0.3f)]
    [InlineData(255, true, 1f, 1f)]
    [InlineData(128, true, 0.5f, 0.3f)]
    [InlineData(128, true, 1f, 0.5f)]
    [InlineData(255, false, 0.5f, 0.3f)]
    [InlineData(255, false, 2f, 0.3f)]
    public void A_text_pulses_from_its_opacity_down_to_the_minimum_and_back(byte startAlpha, bool loop, float seconds, float expected)
    {
        var label = UIBuilder.Label(_game.Manager.tutorialCanvas!.Transform, "Pulsing", "Tap", 30f, new Color(255, 255, 255, startAlpha));
        label.SceneObject.SetActive(false);
        var pulse = label.SceneObject.AddComponent<AlphaPulseTextComponent>();
        pulse.textComponent = label;
        pulse.loop = loop;

        label.SceneObject.SetActive(true);
        _game.Host.StepSeconds(seconds, frameTime: 0.005f);

        // The tolerance of 0.02 covers the last frame's step and 128 / 255 = 0.502.
        Assert.Equal(expected, pulse.Alpha, 0.02f);
        // Only the opacity may change; the colour itself stays as it was.
        Assert.Equal(255, label.Color.R);
    }

    [Fact]
    public void The_swipe_hand_rises_turns_and_fades_then_starts_again_from_its_place()
    {
        var hand = UIBuilder.Element(_game.Manager.tutorialCanvas!.Transform, "Hand");
        hand.SceneObject.SetActive(false);
        var image = hand.SceneObject.AddComponent<UIImage>();
        var swipe = hand.SceneObject.AddComponent<SwipeView>();
        swipe.handView = hand;
        swipe.handImage = image;
        // Taken before activation, as the animation moves the hand away from this place.
        var start = hand.AnchoredPosition;

        hand.SceneObject.SetActive(true);
        // At 0.9 s the swipe is nearly done. By 1.05 s it has begun again, so the hand is low and
        // opaque once more.
        _game.Host.StepSeconds(0.9f, frameTime: 0.01f);
        Assert.True(hand.AnchoredPosition.Y > start.Y + 45f);
        Assert.True(swipe.RotationDegrees > 40f);
        Assert.True(image.Color.A < 200);

        _game.Host.StepSeconds(0.15f, frameTime: 0.01f);
        Assert.True(hand.AnchoredPosition.Y < start.Y + 45f);
        Assert.True(image.Color.A > 200);
    }
}
