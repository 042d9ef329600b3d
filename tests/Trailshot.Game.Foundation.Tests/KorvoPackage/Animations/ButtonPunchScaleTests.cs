/*
 * Checks the button component that shrinks a target while the pointer holds it and can also play a
 * punch on request. The constructor builds a canvas with one button and an icon as target, then
 * steps a frame so that the component starts and records the icon's initial scale. Tests then call
 * the pointer handlers directly, or drive the host's pointer in one case, and read the icon's
 * scale with the component's two state flags. Both flags are up during the requested punch, and
 * pointer events are ignored until they drop.
 */
using System.Numerics;
using Gameplay;
using KorvoPackage.Animations;
using KorvoPackage.HelperScripts;
using Trailshot.Engine.Core;
using Trailshot.Engine.Hosting;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;
using Trailshot.Game.Tests.Support;

namespace Trailshot.Game.Tests.KorvoPackage.Animations;

public sealed class ButtonPunchScaleTests : IDisposable
{
    // Sixteenths of a second: the punch at speed 5 then moves 0.3125 of the way per frame, exactly.
    private const float Frame = 1f / 16f;
    /// <summary>
    /// Not one, so that restoring the initial scale can be told from resetting to the unit scale.
    /// </summary>
    private static readonly Vector3 OgScale = new(2f);

    private readonly GameHost _game = new();
    private readonly PointerEventData _pointer = new();
    private readonly UIButton _button;
    private readonly ButtonPunchScale _punch;
    private readonly Transform _icon;
    private int _clicks;

    public ButtonPunchScaleTests()
    {
        // Done before the scene objects below are created, so they are made while this host's
        // runtime is the current one.
        Host.Runtime.MakeCurrent();
        var canvas = new SceneObject("Canvas");
        UIBuilder.Canvas(canvas);
        var panel = UIBuilder.Panel(canvas.Transform, "PlayButton", Color.Blue).At(new Vector2(0.5f), Vector2.Zero, new Vector2(400f, 200f));

        // First on the object, so the pointer's down and up reach it rather than the button.
        _punch = panel.SceneObject.AddComponent<ButtonPunchScale>();
        _button = panel.SceneObject.AddComponent<UIButton>();
        _button.OnClick.AddListener(() => _clicks++);
        _icon = UIBuilder.Element(panel.Transform, "Icon").Transform;
        _icon.LocalScale = OgScale;
        _punch.punchScaleThis = _icon;
        // The target and its scale must be set before this frame, since the scale found at start
        // is what a release restores.
        Step();
    }

    private HeadlessHost Host => _game.Host;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_press_shrinks_at_once_a_second_press_does_nothing_and_the_release_restores_the_scale()
    {
        _punch.OnPointerDown(_pointer);
        AssertScale(OgScale * 0.9f);
        Assert.True(_punch.isButtonPressed);

        // Were the second press not ignored, the scale would shrink again, from 1.8 to 1.62.
        _punch.OnPointerDown(_pointer);
        AssertScale(OgScale * 0.9f);

        _punch.OnPointerUp(_pointer);
        Assert.Equal(OgScale, _icon.LocalScale);
        Assert.False(_punch.isButtonPressed);
    }

    [Fact]
    public void A_press_shrinks_the_current_scale_and_the_release_still_restores_the_initial_one()
    {
        // Set after the component has started, so the remembered scale stays 2: the press gives 3
        // * 0.9 = 2.7, but the release gives 2.
        _icon.LocalScale = new Vector3(3f);

        _punch.OnPointerDown(_pointer);
        AssertScale(new Vector3(2.7f));

        _punch.OnPointerUp(_pointer);
        Assert.Equal(OgScale, _icon.LocalScale);
    }

    /// <summary>
    /// Either switch alone is enough to block the press: the button's own, or that of a group on
    /// the same object.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_press_on_a_button_that_is_not_interactable_changes_nothing(bool buttonInteractable, bool groupInteractable)
    {
        _button.Interactable = buttonInteractable;
        _button.SceneObject.AddComponent<UIGroup>().Interactable = groupInteractable;

        _punch.OnPointerDown(_pointer);

        Assert.Equal(OgScale, _icon.LocalScale);
        Assert.False(_punch.isButtonPressed);
    }

    [Fact]
    public void A_target_with_no_scale_at_start_is_given_the_unit_scale_on_release()
    {
        var flat = UIBuilder.Element(_button.Transform, "Flat").Transform;
        flat.LocalScale = Vector3.Zero;
        var punch = new SceneObject("Other").AddComponent<ButtonPunchScale>();
        punch.punchScaleThis = flat;
        // Lets the new component start while its target is at zero, the case in which one is
        // remembered instead. The release then writes that scale even without a press before it.
        Step();

        punch.OnPointerUp(_pointer);

        Assert.Equal(Vector3.One, flat.LocalScale);
    }

    [Fact]
    public void The_pointer_squeezes_the_target_while_held_and_the_button_still_clicks()
    {
        var centre = _button.GetComponent<UIRect>()!.DrawRect.Center;
        Host.MovePointer(centre);
        Host.Press();
        // Pointer input given to the host takes effect when a frame runs, so a step follows both
        // the press and the release.
        Step();
        AssertScale(OgScale * 0.9f);

        Host.Release();
        Step();

        Assert.Equal(OgScale, _icon.LocalScale);
        Assert.Equal(1, _clicks);
    }

    [Fact]
    public void The_external_punch_taps_runs_on_real_time_ignores_the_release_and_ends_idle_on_its_destination()
    {
        var haptics = new SceneObject("Haptics").AddComponent<HapticFeedbackPlayer>();
        // With game time stopped, any movement below can come only from real time.
        Host.Runtime.Time.TimeScale = 0f;

        _punch.PunchScaleExternal();
        Assert.False(haptics.canPlayFeedback);
        Assert.True(_punch.isButtonPressed && _punch.animationStillGoing);
        // Handled normally, the release would restore the scale and clear the pressed flag; both
        // events must leave the punch running.
        _punch.OnPointerUp(_pointer);
        _punch.OnPointerDown(_pointer);
        Step();
        Assert.NotEqual(OgScale, _icon.LocalScale);
        Assert.True(_punch.animationStillGoing);

        // At 0.3125 per frame, counting the one made by the call itself, t passes 1 within these
        // frames, and the scale is set to exactly 2 * 0.75 = 1.5.
        Step(3);
        Assert.Equal(OgScale * 0.75f, _icon.LocalScale);
        Assert.False(_punch.isButtonPressed || _punch.animationStillGoing);

        // With both flags down the pointer works again, and the release returns to the initial 2,
        // not to the 1.5 the punch ended on.
        _punch.OnPointerDown(_pointer);
        _punch.OnPointerUp(_pointer);
        Assert.Equal(OgScale, _icon.LocalScale);
    }

    [Fact]
    public void The_external_punch_eases_with_the_shared_button_curve()
    {
        // A curve that is zero throughout holds the icon at its starting scale, so only the
        // closing snap moves it. That proves the curve is used and that the end does not depend on
        // it.
        _punch.animationCurves = new AnimationCurves { buttonPunchScale = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(1f, 0f)) };

        _punch.PunchScaleExternal();
        Step(2);
        Assert.Equal(OgScale, _icon.LocalScale);
        Step(2);

        Assert.Equal(OgScale * 0.75f, _icon.LocalScale);
    }

    [Fact]
    public void The_external_punch_without_a_target_leaves_the_button_ignoring_presses_and_releases()
    {
        _punch.punchScaleThis = null;

        _punch.PunchScaleExternal();
        _punch.OnPointerDown(_pointer);
        _punch.OnPointerUp(_pointer);

        Assert.True(_punch.isButtonPressed);
        Assert.True(_punch.animationStillGoing);
    }

    [Fact]
    public void Switching_the_button_off_during_the_punch_returns_it_to_idle_so_later_presses_work()
    {
        _punch.PunchScaleExternal();
        Step();
        // Switching off kills the routine before its own ending can clear the flags, so the
        // component has to clear them and restore the scale itself.
        _button.SceneObject.SetActive(false);
        _button.SceneObject.SetActive(true);

        Assert.False(_punch.isButtonPressed || _punch.animationStillGoing);
        Assert.Equal(OgScale, _icon.LocalScale);
        _punch.OnPointerDown(_pointer);
        AssertScale(OgScale * 0.9f);
    }

    /// <summary>
    /// Allows for rounding, since 0.9 has no exact binary form; restored scales are compared
    /// exactly elsewhere.
    /// </summary>
    private void AssertScale(Vector3 expected) =>
        Assert.True(Vector3.Distance(expected, _icon.LocalScale) < 1e-5f, $"Expected {expected}, got {_icon.LocalScale}.");

    private void Step(int frames = 1) => Host.Step(frames, Frame);
}
