/*
 * Shows each video card of the shipped tutorial and checks its layout and its acted-out
 * demonstration. The cards are read from the shipped asset, so a changed text or an added clip is
 * tested without touching the code. Every test goes through Show, which opens the card and steps
 * one frame, because rectangles and drawn text can be read only after a frame. Moments are given
 * as fractions of the demonstration's loop, so they hold if its length changes.
 */
using System.Numerics;
using Scripts.General.Initialization;
using Trailshot.Engine.Assets;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;
using TutorialPackage.Scripts.Core;
using TutorialPackage.Scripts.Helpers;
using TutorialSteps;

namespace Trailshot.Game.Tests.Tutorial;

/// <summary>The shipped tutorial's video cards, on the overlay the real start-up builds.</summary>
public sealed class TutorialVideoCardTests : IDisposable
{
    private readonly TutorialFixture _game = new();

    /// <summary>
    /// Read from the asset when the theory's cases are gathered, so an asset that fails to load
    /// stops the cases from being listed at all.
    /// </summary>
    public static TheoryData<string> Clips => new(ShippedCards().Select(card => card.VideoClip));

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Each_card_keeps_its_title_demonstration_text_and_button_apart_and_inside_the_card()
    {
        // The cards are shown one after another on the same overlay; each Show replaces the card
        // before it.
        foreach (var entry in ShippedCards())
        {
            var card = Show(entry);
            var box = Rect(card);
            var title = Rect(card.videoTitleText!);
            // The demonstration is clipped by the mask above it, so the mask's rectangle is what
            // the player sees and what the texts must keep clear of.
            var frame = Rect(card.videoPlayer!.GetComponentInParent<UIRectMask>()!);
            var button = Rect(card.continueButton!);
            // The text is measured as drawn and not by its label's box, since a long text can wrap
            // or run beyond that box.
            var text = DrawnText(card.shortVideoBottomText!);

            // Y grows downwards in these rectangles, so one thing lies above another when its
            // Bottom is no greater than the other's Y. The checks go from the top down: title,
            // demonstration, text, button.
            Assert.True(title.Bottom <= frame.Y, $"{entry.Title}: the title runs into the demonstration");
            Assert.True(frame.Bottom <= text.Y, $"{entry.Title}: \"{entry.BottomText}\" runs into the demonstration ({text} against {frame})");
            Assert.True(text.Bottom <= button.Y, $"{entry.Title}: \"{entry.BottomText}\" runs into the button ({text} against {button})");
            Assert.True(text.X >= box.X && text.Right <= box.Right, $"{entry.Title}: \"{entry.BottomText}\" runs over the card's sides");
        }
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void Each_shipped_clip_is_acted_out_by_the_hand_and_the_scope(string clip)
    {
        var card = Show(ShippedCards().First(entry => entry.VideoClip == clip));
        var demonstration = card.videoPlayer!;
        var poses = new List<(bool ScopeUp, Vector2 Hand)>();
        // 24 samples of a 24th of the loop cover it once, so a scope that is up for only part of
        // the loop is still caught.
        for (var i = 0; i < 24; i++)
        {
            _game.Host.StepSeconds(TutorialDemonstration.LoopSeconds / 24f);
            poses.Add((demonstration.scope!.SceneObject.ActiveInHierarchy, demonstration.hand!.AnchoredPosition));
        }

        Assert.Contains(poses, pose => pose.ScopeUp);
        // One distinct position would mean a hand that stands still for the whole loop.
        Assert.True(poses.Select(pose => pose.Hand).Distinct().Count() > 1, $"the hand of \"{clip}\" never moves");
        // The poses alone do not show that anything is drawn, so the hand's sprite is also looked
        // for in the last frame.
        Assert.NotNull(_game.Host.Renderer.LastFrame.FirstOrDefault(r => r.Kind == DrawKind.Sprite && r.Name == "tutorial hand").Name);
    }

    /// <summary>
    /// Each clip is sampled on either side of a change. With "release" the scope is up without a
    /// shot at 0.4 and with one at 0.53; with "cancel" it is up at 0.4 and gone at 0.7, and no shot
    /// shows at either moment.
    /// </summary>
    [Theory]
    [InlineData("press", 0.05f, false, false)]
    [InlineData("press", 0.6f, true, false)]
    [InlineData("release", 0.4f, true, false)]
    [InlineData("release", 0.53f, true, true)]
    [InlineData("cancel", 0.4f, true, false)]
    [InlineData("cancel", 0.7f, false, false)]
    [InlineData("time", 0.5f, true, false)]
    [InlineData("time", 0.9f, false, false)]
    public void The_scope_and_the_shot_come_and_go_as_the_clip_says(string clip, float moment, bool scopeUp, bool shot)
    {
        var card = Show(ShippedCards().First(entry => entry.VideoClip == clip));
        var demonstration = card.videoPlayer!;

        _game.Host.StepSeconds(moment * TutorialDemonstration.LoopSeconds);

        Assert.Equal(scopeUp, demonstration.scope!.SceneObject.ActiveInHierarchy);
        // The flash counts as a shot as soon as it is visible at all, so its fading does not
        // matter here.
        Assert.Equal(shot, demonstration.flash!.Alpha > 0f);
    }

    [Fact]
    public void While_the_time_runs_out_the_bars_empty_and_the_scope_closes_with_the_finger_still_down()
    {
        var demonstration = Show(ShippedCards().First(entry => entry.VideoClip == "time")).videoPlayer!;
        // Taken one frame into the loop, with the finger already down; the last check compares
        // against this very position.
        var down = demonstration.hand!.AnchoredPosition;

        _game.Host.StepSeconds(0.4f * TutorialDemonstration.LoopSeconds);
        var halfway = demonstration.timeBars[0].FillAmount;
        // 0.4 + 0.45 = 0.85 of the loop: the bars have run empty and the scope is closed, but the
        // loop has not started again.
        _game.Host.StepSeconds(0.45f * TutorialDemonstration.LoopSeconds);

        // The wide range only asks that the bar is partly drained, which rules out one that jumps
        // from full to empty.
        Assert.InRange(halfway, 0.2f, 0.8f);
        Assert.Equal(0f, demonstration.timeBars[0].FillAmount);
        Assert.False(demonstration.scope!.SceneObject.ActiveInHierarchy);
        Assert.Equal(down, demonstration.hand.AnchoredPosition);
    }

    /// <summary>
    /// The problems are dropped here: a refused asset gives null and fails on the next line. Single
    /// also fails if the tutorial ever holds a second video step.
    /// </summary>
    private static IReadOnlyList<VideoData> ShippedCards()
    {
        var tutorial = TutorialDataLoader.Load(new DataAssetRegistry(AssetsFolder.Find()), InitializationScene.FirstGameplayTutorialAsset, TutorialStepKinds.Create(), out _);
        return tutorial!.TutorialStepDatas.OfType<VideoStep>().Single().VideoDataList;
    }

    private static ScreenRect Rect(Trailshot.Engine.Core.Component component) => component.GetComponent<UIRect>()!.DrawRect;

    /// <summary>
    /// The card is opened as a last one with an empty callback, as nothing here presses its button.
    /// The frame stepped afterwards lays it out and draws it, and also counts towards the
    /// demonstration's time.
    /// </summary>
    private TutorialVideo Show(VideoData entry)
    {
        var videos = _game.Manager.TutorialVideoHelper!;
        videos.Initialize(entry.MainTitle, entry.Title, entry.BottomText, entry.VideoClip, entry.VideoOffset, () => { }, lastVideo: true);
        _game.Host.Step();
        return videos.tutorialVideo!;
    }

    // The span of the text as drawn, line by line.
    private ScreenRect DrawnText(UILabel label)
    {
        // A drawn text is matched to the label by its string, since a wrapped label is drawn as
        // several texts, one for each line.
        var lines = _game.Host.Renderer.LastFrame.Where(r => r.Kind == DrawKind.Text && label.Lines.Contains(r.Name)).Select(r => r.Rect).ToList();
        // Checked before Min and Max, which throw on an empty list and would hide that the text
        // was not drawn.
        Assert.NotEmpty(lines);
        var left = lines.Min(r => r.X);
        var top = lines.Min(r => r.Y);
        // The smallest rectangle around all lines: lines from 10 to 90 and from 20 to 110 give X
        // 10 and width 100.
        return new ScreenRect(left, top, lines.Max(r => r.Right) - left, lines.Max(r => r.Bottom) - top);
    }
}
