/*
 * Tests when input actions raise started, performed and canceled, with a headless host supplying
 * the pointer and the frames. Load parses a definition, takes its only action and attaches an
 * ActionJournal, which notes each callback as "phase@frame". A test then enables the asset, queues
 * pointer input on the host and steps it; input given between two steps is seen in the next frame.
 * Expected frame numbers therefore follow from counting the steps, with the first one being frame
 * 1.
 */
using System.Numerics;
using Trailshot.Engine.Core;
using Trailshot.Engine.Hosting;
using Trailshot.Engine.Input.Actions;

namespace Trailshot.Engine.Tests.Input;

public sealed class InputActionPhaseTests : IDisposable
{
    /// <summary>
    /// The height matters for the expected positions: the host takes pointer y from the top, and
    /// screen space counts it from the bottom, so 200 becomes 960 - 200 = 760.
    /// </summary>
    private readonly HeadlessHost _host = new(540, 960);

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("<Pointer>/press")]
    [InlineData("<Mouse>/leftButton")]
    [InlineData("<Touchscreen>/primaryTouch/press")]
    public void A_press_starts_and_performs_in_its_frame_and_its_release_cancels(string path)
    {
        var (asset, action, journal) = Load(ControlsJson.Test(path));
        asset.Enable();
        _host.Step();
        _host.Press();
        // The press falls in frame 2, after the one idle step, and is held through frames 3 and 4.
        // Holding adds no callbacks, and the release is seen in frame 5.
        _host.Step(3);
        Assert.True(action.IsPressed);
        Assert.Equal(1f, action.ReadValue<float>());
        _host.Release();
        _host.Step();

        Assert.Equal(["Started@2", "Performed@2", "Canceled@5"], journal.Entries);
        Assert.Equal([(true, false, false), (false, true, false), (false, false, true)], journal.Contexts.Select(c => (c.Started, c.Performed, c.Canceled)));
        Assert.Equal([true, true, false], journal.Contexts.Select(c => c.ReadValueAsButton()));
        // The context's time is in seconds: the fifth frame at 1/60 per frame.
        Assert.Equal(5 / 60.0, journal.Contexts[2].Time, 1e-5);
        Assert.Equal((InputActionPhase.Waiting, false), (action.Phase, action.IsPressed));
    }

    [Fact]
    public void Callbacks_run_in_the_input_phase_with_this_frames_pointer_in_screen_space()
    {
        var (asset, action, _) = Load(ControlsJson.Gameplay);
        var input = _host.Runtime.Feature<InputSystem>();
        var seen = new List<(FramePhase, Vector2)>();
        // Reads the position through the input system inside the callback. The move and the press
        // arrive in the same frame, so the position must be updated before actions are raised.
        action.started += _ => seen.Add((_host.Runtime.Phase, input.PointerScreenPosition));
        var pressedAt = new List<Vector2>();
        input.PointerPressed += pressedAt.Add;
        asset.Enable();

        _host.MovePointer(new Vector2(100, 200));
        _host.Press();
        _host.Step();

        Assert.Equal([(FramePhase.Input, new Vector2(100, 760))], seen);
        Assert.Equal([new Vector2(100, 760)], pressedAt);
    }

    [Fact]
    public void Disabling_while_held_goes_quiet_without_a_cancel()
    {
        var (asset, action, journal) = Load(ControlsJson.Gameplay);
        asset.Enable();
        _host.Press();
        _host.Step();

        // Disabling resets the action at once: its value reads 0 and the later release goes
        // unreported, so code that waits for canceled will not hear it here.
        asset.ActionMaps[0].Disable();
        _host.Step();
        _host.Release();
        _host.Step();

        Assert.Equal(["Started@1", "Performed@1"], journal.Entries);
        Assert.Equal((InputActionPhase.Disabled, false, 0f), (action.Phase, action.IsPressed, action.ReadValue<float>()));
    }

    /// <summary>
    /// The press is seen in frame 1, before enabling. With the state check the held button counts
    /// as a press in frame 2 and its release cancels in frame 3. Without it, that press and its
    /// release are both ignored. The new press in frame 5 is heard either way.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { "Started@5", "Performed@5" })]
    [InlineData(true, new[] { "Started@2", "Performed@2", "Canceled@3", "Started@5", "Performed@5" })]
    public void Enabling_while_held_waits_for_the_next_press_unless_the_action_checks_its_state(bool initialStateCheck, string[] expected)
    {
        var (asset, _, journal) = Load(ControlsJson.Test(initialStateCheck: initialStateCheck));
        _host.Press();
        _host.Step();

        asset.Enable();
        _host.Step();
        _host.Release();
        _host.Step(2);
        _host.Press();
        _host.Step();

        Assert.Equal(expected, journal.Entries);
    }

    [Fact]
    public void Assets_from_the_same_text_are_enabled_and_heard_separately()
    {
        var (first, _, firstJournal) = Load(ControlsJson.Global);
        var (second, _, secondJournal) = Load(ControlsJson.Global);

        first.Enable();
        // A tap takes two frames, the press in one and the release in the next, hence the cancel
        // at frame 2.
        _host.Tap(new Vector2(50, 50));

        Assert.Equal((true, false), (first.ActionMaps[0].Enabled, second.ActionMaps[0].Enabled));
        Assert.Equal(["Started@1", "Performed@1", "Canceled@2"], firstJournal.Entries);
        Assert.Empty(secondJournal.Entries);
    }

    [Fact]
    public void A_position_value_performs_on_each_move_in_screen_space()
    {
        var (asset, action, journal) = Load(ControlsJson.Test("<Pointer>/position", "Value"));
        asset.Enable();

        _host.MovePointer(new Vector2(100, 200));
        _host.Step();
        _host.MovePointer(new Vector2(110, 260));
        _host.Step(2);

        // The first move both starts and performs, and the second only performs. Frame 3 has no
        // movement and adds nothing, and a position value is not canceled when the pointer rests.
        Assert.Equal(["Started@1", "Performed@1", "Performed@2"], journal.Entries);
        Assert.Equal([new Vector2(100, 760), new Vector2(100, 760), new Vector2(110, 700)], journal.Contexts.Select(c => c.ReadValue<Vector2>()));
        Assert.Equal(new Vector2(110, 700), action.ReadValue<Vector2>());
        // The control's value is a Vector2, and reading it as another type throws instead of
        // converting.
        Assert.Throws<InvalidOperationException>(() => action.ReadValue<float>());
    }

    [Fact]
    public void A_callback_that_disables_its_map_silences_the_rest_of_the_press()
    {
        var (asset, action, journal) = Load(ControlsJson.Gameplay);
        // The journal subscribed earlier, in Load, so it still notes Started before this handler
        // disables the asset. Performed, due in the same frame, is then dropped.
        action.started += _ => asset.Disable();
        asset.Enable();

        _host.Tap(new Vector2(10, 10));

        Assert.Equal(["Started@1"], journal.Entries);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_others_still_hear()
    {
        var (asset, action, _) = Load(ControlsJson.Gameplay);
        action.performed += _ => throw new InvalidOperationException("aim broke");
        var heard = 0;
        // Subscribed after the handler that throws, so it is reached only if the exception is
        // caught for each handler separately.
        action.performed += _ => heard++;
        asset.Enable();

        _host.Tap(new Vector2(10, 10));

        Assert.Equal(1, heard);
        Assert.Contains(_host.Logs.Entries, e => e.Message.Contains("aim broke", StringComparison.Ordinal));
    }

    [Fact]
    public void An_observer_list_that_skips_repeats_hears_each_phase_once_and_unsubscribes_by_method()
    {
        var (asset, action, _) = Load(ControlsJson.Gameplay);
        var observers = new ObserverList(action);
        var heard = new List<InputActionPhase>();
        // Each use of the method name below makes a delegate of its own. Delegates with the same
        // method and target are equal, which is why the list can recognise the repeat and find the
        // observer to remove.
        void OnPressToAim(CallbackContext context) => heard.Add(context.Phase);
        observers.Add(OnPressToAim);
        observers.Add(OnPressToAim);
        asset.Enable();

        _host.Tap(new Vector2(10, 10));
        observers.Remove(OnPressToAim);
        _host.Tap(new Vector2(10, 10));

        // Three entries from two taps: the repeated Add did not double them, and the second tap
        // came after the removal.
        Assert.Equal([InputActionPhase.Started, InputActionPhase.Performed, InputActionPhase.Canceled], heard);
    }

    [Fact]
    public void A_disposed_asset_is_quiet_for_good()
    {
        var (asset, _, journal) = Load(ControlsJson.Gameplay);
        asset.Enable();

        asset.Dispose();
        _host.Tap(new Vector2(10, 10));

        Assert.Empty(journal.Entries);
        // Disposal is final: Enable throws instead of bringing the asset back, whereas input
        // arriving after it is silently ignored.
        Assert.Throws<ObjectDisposedException>(asset.Enable);
    }

    private (InputActionAsset Asset, InputAction Action, ActionJournal Journal) Load(string json)
    {
        var asset = InputActionAsset.FromJson(json);
        // Single throws unless the asset holds exactly one action, so only one-action definitions
        // can be loaded here.
        var action = asset.Single();
        // The frame count is passed as a function, so the journal reads it at each callback and
        // not once now.
        return (asset, action, new ActionJournal(action, () => _host.Runtime.Time.FrameCount));
    }

    /// <summary>What a controls wrapper keeps: each observer subscribed once to all three phases.</summary>
    private sealed class ObserverList(InputAction action)
    {
        /// <summary>
        /// An observer is in this list exactly while it is subscribed to all three events, so Add
        /// and Remove must change both together.
        /// </summary>
        private readonly List<Action<CallbackContext>> _observers = [];

        public void Add(Action<CallbackContext> observer)
        {
            if (_observers.Contains(observer))
            {
                return;
            }

            _observers.Add(observer);
            action.started += observer;
            action.performed += observer;
            action.canceled += observer;
        }

        public void Remove(Action<CallbackContext> observer)
        {
            // Remove returns false for an observer that was not added, and the events are then
            // left alone.
            if (_observers.Remove(observer))
            {
                action.started -= observer;
                action.performed -= observer;
                action.canceled -= observer;
            }
        }
    }
}
