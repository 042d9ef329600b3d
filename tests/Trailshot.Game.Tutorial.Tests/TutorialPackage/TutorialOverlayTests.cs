/*
 * Tests the parts drawn over the game during a tutorial: masks, typed text, pointers and video
 * cards. Each test calls a helper directly, without starting a tutorial, and reads back sizes,
 * positions and text. Animations are checked at chosen moments by stepping the host's clock. Masks
 * and pointers are hidden and used again, while a video card is destroyed when the next one
 * replaces it.
 */
using System.Numerics;
using Trailshot.Engine.Core;
using Trailshot.Engine.UI;
using TutorialPackage.Scripts.Helpers;

namespace Trailshot.Game.Tests.Tutorial;

public sealed class TutorialOverlayTests : IDisposable
{
    private readonly TutorialFixture _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A circle takes the rectangle's width for both sides, so SMALL is 150 by 100 as a rectangle
    /// and 150 by 150 as a circle. Size 4 and type 2 are cast numbers outside the table and give a
    /// zero size instead of an exception.
    /// </summary>
    [Theory]
    [InlineData(TutorialMaskSize.SMALL, TutorialMaskType.RECTANGLE, 150, 100)]
    [InlineData(TutorialMaskSize.MID, TutorialMaskType.RECTANGLE, 250, 200)]
    [InlineData(TutorialMaskSize.LARGE, TutorialMaskType.RECTANGLE, 350, 300)]
    [InlineData(TutorialMaskSize.SUPER_LARGE, TutorialMaskType.RECTANGLE, 500, 400)]
    [InlineData(TutorialMaskSize.SMALL, TutorialMaskType.CIRCLE, 150, 150)]
    [InlineData(TutorialMaskSize.LARGE, TutorialMaskType.CIRCLE, 350, 350)]
    [InlineData(TutorialMaskSize.SUPER_LARGE, TutorialMaskType.CIRCLE, 500, 500)]
    [InlineData((TutorialMaskSize)4, TutorialMaskType.RECTANGLE, 0, 0)]
    [InlineData(TutorialMaskSize.MID, (TutorialMaskType)2, 0, 0)]
    public void Mask_sizes_follow_the_table(TutorialMaskSize size, TutorialMaskType type, float width, float height) =>
        Assert.Equal(new Vector2(width, height), TutorialMaskingHelper.GetMaskSize(size, type));

    [Fact]
    public void An_animated_mask_starts_at_twice_its_size_and_a_second_request_makes_a_second_mask()
    {
        var masking = _game.Manager.tutorialMaskingHelper!;
        // SMALL is 150 by 100, so the animated mask opens at 300 by 200 and has shrunk to its real
        // size within 0.3 s.
        var first = masking.OverlayArea(Vector2.Zero, TutorialMaskType.RECTANGLE, TutorialMaskSize.SMALL, animate: true)!;
        Assert.Equal(new Vector2(300, 200), first.SizeDelta);
        var second = masking.OverlayArea(Vector2.Zero, TutorialMaskType.RECTANGLE, TutorialMaskSize.SMALL, animate: false)!;
        // The first mask is still shown, so it may not be moved to serve the second request;
        // several areas can be open together.
        Assert.NotSame(first, second);

        _game.Host.StepSeconds(0.3f);
        Assert.Equal(new Vector2(150, 100), first.SizeDelta);

        masking.HideAllOverlayObjects();
        // Once hidden, a mask of the same type is free again, and the first one is taken back and
        // resized instead of a new one being made.
        Assert.Same(first, masking.OverlayArea(Vector2.Zero, TutorialMaskType.RECTANGLE, TutorialMaskSize.MID, animate: false));
    }

    /// <summary>
    /// At 0.05 s a letter, "a" shows at once, "ab" from 0.05 s and "abc" from 0.1 s. The end is
    /// announced one interval after the last letter, at 0.15 s. Each sample lies one 0.005 s frame
    /// past its mark, which keeps rounding from deciding the result.
    /// </summary>
    [Theory]
    [InlineData(0f, "a", 0)]
    [InlineData(0.055f, "ab", 0)]
    [InlineData(0.105f, "abc", 0)]
    [InlineData(0.155f, "abc", 1)]
    public void Typing_three_characters_at_a_twentieth_of_a_second(float seconds, string shown, int finishedEvents)
    {
        var typing = _game.Manager.TextAnimationHelper!;
        var label = UIBuilder.Label(_game.Manager.tutorialCanvas!.Transform, "Typed", string.Empty, 30f, Trailshot.Engine.Rendering.Color.White);
        var finished = 0;
        typing.OnFinishAnimation.Add(() => finished++);

        typing.StartTyping(label, "abc", 0.05f);
        _game.Host.StepSeconds(seconds, frameTime: 0.005f);

        Assert.Equal(shown, label.Text);
        Assert.Equal(finishedEvents, finished);
        Assert.Equal(finishedEvents == 0, typing.IsAnimating);
    }

    /// <summary>
    /// The distance is half the target plus half the pointer: 50 + 30 = 80. A pointer that points
    /// up sits 80 below the target's centre, and one that points right sits 80 to its left.
    /// </summary>
    [Theory]
    [InlineData(TutorialPointerDirection.UP, 0f, -80f, 0f)]
    [InlineData(TutorialPointerDirection.DOWN, 0f, 80f, 180f)]
    [InlineData(TutorialPointerDirection.RIGHT, -80f, 0f, -90f)]
    [InlineData(TutorialPointerDirection.LEFT, 80f, 0f, 90f)]
    public void A_pointer_sits_opposite_to_where_it_points(TutorialPointerDirection direction, float x, float y, float degrees)
    {
        var pointers = _game.Manager.tutorialPointerHelper!;
        var target = UIBuilder.Element(pointers.tutorialPointersContainer!.Transform, "Target");
        target.SizeDelta = new Vector2(100, 100);
        // The first showing only serves to give the pointer a known size of 60 by 60. It is then
        // hidden, so the second showing takes the same instance and places it by that size.
        pointers.ShowTutorialPointer(target.SceneObject, Vector2.Zero, direction, animate: false).Rect!.SizeDelta = new Vector2(60, 60);
        pointers.HideAllPointers();
        _game.Host.Step();

        var pointer = pointers.ShowTutorialPointer(target.SceneObject, Vector2.Zero, direction, animate: false);

        Assert.Equal(new Vector2(x, y), pointer.Rect!.AnchoredPosition);
        Assert.Equal(degrees, pointer.RotationDegrees);
        // A single instance proves the pointer was reused; a new one would not have the size the
        // expected positions rest on.
        Assert.Single(pointers.pointerInstances);
    }

    [Fact]
    public void The_first_video_card_fades_out_and_waits_before_it_continues_and_ignores_a_second_press()
    {
        var videos = _game.Manager.TutorialVideoHelper!;
        var continued = 0;
        videos.Initialize("Main", "Press to aim", "Hold anywhere", "press", Vector3.Zero, () => continued++, lastVideo: false);
        var card = videos.tutorialVideo!;
        Assert.Contains("Press to aim", _game.Host.Labels.Concat([card.videoTitleText!.Text]));

        card.continueButton!.OnClick.Invoke();
        // The second press comes while the card is already changing and must be dropped, so one
        // FadeOut is fired and the callback runs once.
        card.continueButton.OnClick.Invoke();
        Assert.Equal(["FadeOut"], card.FiredTriggers);
        // The two steps add up to 0.8 + 0.4 = 1.2 times the wait, so the callback has to fall
        // between them, whatever the card's own wait is.
        _game.Host.StepSeconds(card.timeToWaitToChangeVideo * 0.8f);
        Assert.Equal(0, continued);

        _game.Host.StepSeconds(card.timeToWaitToChangeVideo * 0.4f);
        Assert.Equal(1, continued);
        Assert.False(card.transitioning);
    }

    [Fact]
    public void The_last_video_card_continues_at_once_and_a_new_card_replaces_the_shown_one()
    {
        var videos = _game.Manager.TutorialVideoHelper!;
        var continued = 0;
        videos.Initialize("Main", "One", "First", "move", Vector3.Zero, () => { }, lastVideo: false);
        var first = videos.tutorialVideo!;
        // Initialize is called while the first card is still up. The first card's callback is
        // empty, so only the second card can raise the count.
        videos.Initialize("Main", "Two", "Second", "release", Vector3.Zero, () => continued++, lastVideo: true);
        _game.Host.Step();

        Assert.False(first.IsAlive);
        videos.tutorialVideo!.ClickOnContinue();
        Assert.Equal(1, continued);
        // A last card fires no FadeOut and needs no waiting, as no card follows it.
        Assert.Empty(videos.tutorialVideo.FiredTriggers);
    }
}
