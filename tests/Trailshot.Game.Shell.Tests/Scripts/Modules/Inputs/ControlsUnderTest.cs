/*
 * Lets one test body drive either input wrapper by holding its calls as delegates. `Create` picks
 * the wrapper by class name and builds a new one on each call, so two results share no wrapper,
 * and the caller disposes it through `Wrapper`.
 */
using Scripts.Modules.Inputs;
using Trailshot.Engine.Input.Actions;

namespace Trailshot.Game.Tests.Inputs;

/// <summary>One of the two input-map wrappers seen through the same handles, so each case runs on both.</summary>
public sealed record ControlsUnderTest(
    IDisposable Wrapper,
    InputActionAsset Asset,
    InputActionMap Map,
    InputAction Action,
    Action EnableAll,
    Action DisableAll,
    Action EnableMap,
    Action<PhaseRecorder?> AddCallbacks,
    Action<PhaseRecorder?> RemoveCallbacks,
    Action<PhaseRecorder?> SetCallbacks,
    Func<bool> MapEnabled)
{
    public static ControlsUnderTest Create(string wrapper) => wrapper switch
    {
        nameof(GameplayControls) => Gameplay(new GameplayControls()),
        nameof(GlobalControls) => Global(new GlobalControls()),
        _ => throw new ArgumentOutOfRangeException(nameof(wrapper), wrapper, null),
    };

    /// <summary>
    /// The lambdas let a `PhaseRecorder`, which implements both callback interfaces, convert to the
    /// one this map takes. `MapEnabled` is a delegate too, so it reads the state when asked and not
    /// when the record was made.
    /// </summary>
    private static ControlsUnderTest Gameplay(GameplayControls c) => new(
        c, c.asset, c.Aim, c.Aim.PressToAim, c.Enable, c.Disable, c.Aim.Enable,
        r => c.Aim.AddCallbacks(r), r => c.Aim.RemoveCallbacks(r), r => c.Aim.SetCallbacks(r), () => c.Aim.enabled);

    private static ControlsUnderTest Global(GlobalControls c) => new(
        c, c.asset, c.GlobalActions, c.GlobalActions.Click, c.Enable, c.Disable, c.GlobalActions.Enable,
        r => c.GlobalActions.AddCallbacks(r), r => c.GlobalActions.RemoveCallbacks(r), r => c.GlobalActions.SetCallbacks(r), () => c.GlobalActions.enabled);
}
