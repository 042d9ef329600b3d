/*
 * Drives the tutorial manager through whole tutorials by starting them, stepping the host's clock
 * and tapping. The tests follow what outlives a single step: pooled handlers, the touch filter's
 * layers, the lifted objects, the tap callbacks and the overlay. Steps that need no time finish
 * inside the start call itself, so those tests assert without stepping a frame. A small step and
 * handler pair at the end gives the lifting test something to run.
 */
using Trailshot.Engine.Core;
using Trailshot.Engine.Logging;
using TutorialPackage.Scripts.Core;
using TutorialPackage.Scripts.Helpers;
using TutorialSteps;

namespace Trailshot.Game.Tests.Tutorial;

public sealed class TutorialManagerTests : IDisposable
{
    private readonly TutorialFixture _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Two_steps_of_one_kind_share_one_pooled_handler_and_the_tutorial_goes_on()
    {
        // Two delays of 0.1 s: after 0.15 s the first is over and the second is running at index
        // 1, and after 0.3 s both are over and the analytics step has finished at once.
        _game.Manager.StartTutorial(TutorialFixture.Tutorial(
            new DelayStep { delayDuration = 0.1f }, new DelayStep { delayDuration = 0.1f }, new InformAnalyticsStep { stepID = "after" }));
        var first = Assert.IsType<DelayStepHandler>(Assert.Single(_game.Manager.m_stepHandlers));

        _game.Host.StepSeconds(0.15f);
        Assert.Same(first, Assert.Single(_game.Manager.m_stepHandlers));
        Assert.Equal(1, _game.Manager.m_currentStepIndex);
        // A reused handler must not collect one more finish listener at each use, or one finished
        // step would move the tutorial on more than once.
        Assert.Single(first.OnFinishStep);

        _game.Host.StepSeconds(0.15f);
        Assert.False(_game.Manager.HasTutorialRunning);
        // The pool keeps its handlers after the tutorial has ended, one for each kind used, in
        // order of first use.
        Assert.Equal([typeof(DelayStepHandler), typeof(InformAnalyticsStepHandler)], _game.Manager.m_stepHandlers.Select(h => h.GetType()));
        Assert.Equal(["Test"], _game.Finished);
    }

    [Fact]
    public void A_tutorial_of_instant_steps_completes_inside_its_start_saves_its_key_once_and_frees_every_layer()
    {
        var tutorial = TutorialFixture.Tutorial(new InformAnalyticsStep(), new SetInfiniteAmmoStep { hasInfiniteAmmo = true }, new StopGameplayStep());

        _game.Manager.StartTutorial(tutorial);
        // The second start of the same tutorial must not add a second "Test" to the finished list.
        _game.Manager.StartTutorial(tutorial);

        Assert.False(_game.Manager.HasTutorialRunning);
        Assert.Equal(["Test"], _game.Finished);
        // -1 has all bits set, so touches on every layer pass again.
        Assert.Equal(-1, _game.Filter.TargetLayers);
    }

    [Fact]
    public void A_tap_during_typing_only_completes_the_text_and_the_next_tap_reaches_the_step()
    {
        const string text = "A long line that takes a while to type.";
        _game.Manager.StartTutorial(TutorialFixture.Tutorial(new TextBoxWaitTapStep { textBoxText = text }));
        _game.Host.Step();
        // Only bit 8 is set, the tutorial layer, so touches reach nothing but the tutorial while
        // it waits for a tap.
        Assert.Equal(1 << 8, _game.Filter.TargetLayers);
        Assert.True(_game.Manager.TextAnimationHelper!.IsAnimating);

        // One frame is far too short to type this text, so the tap lands in the middle of the
        // typing.
        _game.Tap();
        Assert.False(_game.Manager.TextAnimationHelper.IsAnimating);
        var view = Assert.Single(_game.Manager.tutorialTextsHelper!.tutorialTextViewInstances);
        Assert.Equal(text, view.TextReference!.Text);
        Assert.True(_game.Manager.HasTutorialRunning);

        _game.Tap();
        Assert.False(_game.Manager.HasTutorialRunning);
        Assert.False(view.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_lifted_object_is_on_the_tutorial_layer_for_its_step_only()
    {
        var button = new SceneObject("Button") { Layer = 3 };
        // The kind must be registered before the start, since the manager finds the handler for a
        // step's data through this registry.
        _game.Manager.stepRegistry.Add<LiftStep, LiftStepHandler>();

        _game.Manager.StartTutorial(TutorialFixture.Tutorial(new LiftStep { target = button }));
        // Layer 3 becomes 8 while the step runs. The tap ends the step, which must bring back the
        // object's own layer 3, not a default one.
        Assert.Equal(8, button.Layer);

        _game.Tap();
        Assert.Equal(3, button.Layer);
        Assert.Empty(_game.Manager.m_currentTutorialDatas);
    }

    [Fact]
    public void A_tap_calls_only_the_callbacks_set_before_it_so_no_dialogue_entry_is_skipped()
    {
        var calls = new List<string>();
        var taps = _game.Manager.tutorialTapToUpdateHelper!;
        // The first callback sets another one while the tap is still being handled. If that one
        // also ran on the same tap, a dialogue would jump from its first entry to its third.
        taps.ShowTapToContinue(0f, false, () =>
        {
            calls.Add("first");
            taps.ShowTapToContinue(0f, false, () => calls.Add("second"));
        });

        _game.Manager.OnTap();
        Assert.Equal(["first"], calls);
    }

    [Fact]
    public void Without_a_touch_filter_a_tutorial_still_runs_to_its_end()
    {
        // The filter is removed at once, before the start, so the manager has to notice its
        // absence, log it and carry on.
        _game.Host.Runtime.DestroyImmediate(_game.Filter.SceneObject);

        _game.Manager.StartTutorial(TutorialFixture.Tutorial(new InformAnalyticsStep()));

        Assert.Equal(["Test"], _game.Finished);
        Assert.True(_game.Host.Logs.Contains(LogLevel.Error, "no touch filter"));
    }

    [Fact]
    public void A_fade_out_still_running_does_not_hide_the_next_steps_overlay()
    {
        var masking = _game.Manager.tutorialMaskingHelper!;
        // The fade is left unfinished after one frame. Hiding and showing anew must cancel it, or
        // its end would switch off the panel within the following half second.
        masking.FadeOutDarkOverlay(null);
        _game.Host.Step();

        masking.HideAllOverlayObjects();
        masking.OverlayArea(System.Numerics.Vector2.Zero, TutorialMaskType.CIRCLE, TutorialMaskSize.MID, false);
        _game.Host.StepSeconds(0.5f);

        Assert.True(masking.panelOverlay!.ActiveSelf);
    }

    /// <summary>A step that lifts one object and waits for a tap.</summary>
    public sealed class LiftStep : TutorialStepDataBase
    {
        public SceneObject? target;
    }

    /// <summary>
    /// The finishing callback is handed to the tap prompt, so the step has no time limit and ends
    /// only on a tap.
    /// </summary>
    public sealed class LiftStepHandler : TutorialStepHandler<LiftStep>
    {
        public override void OnAfterStartStep()
        {
            Manager.AddTutorialObject(Data!.target!, null, false);
            Manager.ShowTapToContinue(0f, false, FinishStep);
        }
    }
}
