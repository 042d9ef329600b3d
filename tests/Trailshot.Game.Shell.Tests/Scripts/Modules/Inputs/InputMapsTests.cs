/*
 * Runs the same checks on both input wrappers: the layout of their single map, and how observers
 * hear a pointer press. Each theory gets a wrapper's class name, turns it into a
 * `ControlsUnderTest` and attaches `PhaseRecorder` observers. Maps must be enabled before the
 * simulated press, since a map that is off reports nothing. Presses go through the shared game
 * host, so every wrapper made in a test is exposed to the same pointer.
 */
using Scripts.Modules.Inputs;
using Trailshot.Engine.Input.Actions;
using Trailshot.Engine.Logging;
using Trailshot.Game.Tests.Support;

namespace Trailshot.Game.Tests.Inputs;

public sealed class InputMapsTests : IDisposable
{
    /// <summary>
    /// What one press and release gives an observer that is attached once to an enabled map.
    /// </summary>
    private static readonly InputActionPhase[] OnePress = [InputActionPhase.Started, InputActionPhase.Performed, InputActionPhase.Canceled];

    private readonly GameHost _game = new();

    /// <summary>
    /// Class names and not instances, because `ControlsUnderTest.Create` switches on them and each
    /// case needs its own wrapper.
    /// </summary>
    public static TheoryData<string> Wrappers => [nameof(GameplayControls), nameof(GlobalControls)];

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The ids are written out as literals, so a changed map, action or binding id fails here.
    /// </summary>
    [Theory]
    [InlineData(nameof(GameplayControls), "Aim", "1e67fa69-6695-443c-8713-294b5b25b884", "PressToAim", "2d6ea7bc-de3f-486c-a9c4-598254bfc6f6", "2d9039e2-5cf1-4d75-9dcd-1e3c9d3337f2")]
    [InlineData(nameof(GlobalControls), "GlobalActions", "02f525b6-fcc4-4a95-8d50-901bf37bc308", "Click", "926f3e0d-19f2-4e12-a664-8d000632b795", "111eac40-da46-4f10-9508-a501ff5541cd")]
    public void Each_map_is_one_button_on_the_pointer_press(string wrapper, string map, string mapId, string action, string actionId, string bindingId)
    {
        var controls = ControlsUnderTest.Create(wrapper);

        Assert.Equal(wrapper, controls.Asset.Name);
        Assert.Empty(controls.Asset.ControlSchemes);
        Assert.Equal((map, Guid.Parse(mapId)), (Assert.Single(controls.Asset.ActionMaps).Name, controls.Map.Id));
        Assert.Equal((action, Guid.Parse(actionId), InputActionType.Button, "", false), (controls.Action.Name, controls.Action.Id, controls.Action.Type, controls.Action.ExpectedControlType, controls.Action.InitialStateCheck));
        var binding = Assert.Single(controls.Action.Bindings);
        Assert.Equal(("<Pointer>/press", Guid.Parse(bindingId), action, "", false), (binding.Path, binding.Id, binding.Action, binding.Groups, binding.IsComposite));
        Assert.Same(controls.Action, controls.Asset.FindAction($"{map}/{action}"));
        // Enumerating the asset yields its actions, so this also rules out a second action
        // anywhere in it.
        Assert.Same(controls.Action, Assert.Single(controls.Asset));
    }

    [Theory]
    [MemberData(nameof(Wrappers))]
    public void Two_instances_are_independent(string wrapper)
    {
        var first = ControlsUnderTest.Create(wrapper);
        var second = ControlsUnderTest.Create(wrapper);
        var firstHears = new PhaseRecorder();
        var secondHears = new PhaseRecorder();
        first.AddCallbacks(firstHears);
        second.AddCallbacks(secondHears);

        // Only the first wrapper is enabled. Were any state shared, the second would be enabled
        // too or its observer would hear the press.
        first.EnableAll();
        PressAndRelease();

        Assert.NotSame(first.Asset, second.Asset);
        Assert.False(second.MapEnabled());
        Assert.Equal(OnePress, firstHears.Phases);
        Assert.Empty(secondHears.Phases);
    }

    [Theory]
    [MemberData(nameof(Wrappers))]
    public void An_observer_added_twice_hears_each_phase_once(string wrapper)
    {
        var controls = ControlsUnderTest.Create(wrapper);
        var observer = new PhaseRecorder();
        controls.AddCallbacks(observer);
        controls.AddCallbacks(observer);
        // Null must be accepted and add nothing; the phases below stay at three, not six.
        controls.AddCallbacks(null);
        controls.EnableMap();

        PressAndRelease();

        Assert.Equal(OnePress, observer.Phases);
    }

    [Theory]
    [MemberData(nameof(Wrappers))]
    public void Removing_stops_an_observer_and_setting_replaces_them_all(string wrapper)
    {
        var controls = ControlsUnderTest.Create(wrapper);
        var (a, b, c) = (new PhaseRecorder(), new PhaseRecorder(), new PhaseRecorder());
        controls.AddCallbacks(a);
        controls.AddCallbacks(b);
        controls.EnableAll();

        controls.RemoveCallbacks(a);
        // The second removal finds nothing to remove and must neither throw nor disturb `b`.
        controls.RemoveCallbacks(a);
        PressAndRelease();
        // The first press reached only `b` and the second reaches only `c`, so each ends with one
        // set of three phases. Had setting merely added `c`, `b` would hold six.
        controls.SetCallbacks(c);
        PressAndRelease();

        Assert.Empty(a.Phases);
        Assert.Equal(OnePress, b.Phases);
        Assert.Equal(OnePress, c.Phases);
    }

    [Theory]
    [MemberData(nameof(Wrappers))]
    public void Disabling_silences_the_map_and_a_disposed_map_stays_off(string wrapper)
    {
        var controls = ControlsUnderTest.Create(wrapper);
        var observer = new PhaseRecorder();
        controls.AddCallbacks(observer);
        controls.EnableMap();
        // Enabled through the map but disabled through the wrapper, so the wrapper's call must
        // reach the map.
        controls.DisableAll();
        PressAndRelease();

        controls.Wrapper.Dispose();
        // Both ways of enabling are tried after disposal; the map must stay off and a warning must
        // be logged.
        controls.EnableAll();
        controls.EnableMap();
        PressAndRelease();

        Assert.Empty(observer.Phases);
        Assert.False(controls.MapEnabled());
        Assert.True(_game.Host.Logs.Contains(LogLevel.Warning, $"Input map {wrapper} is disposed"));
    }

    private void PressAndRelease()
    {
        // Press and release each get their own frame, so the pointer is seen down before it goes
        // up.
        _game.Host.Press();
        _game.Host.Step();
        _game.Host.Release();
        _game.Host.Step();
    }
}
