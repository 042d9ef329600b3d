using Scripts.Modules.Inputs;
using Trailshot.Engine.Input.Actions;

namespace Trailshot.Game.Tests.Inputs;

/// <summary>Hears either input map and keeps the phase of every call.</summary>
public sealed class PhaseRecorder : GameplayControls.IAimActions, GlobalControls.IGlobalActionsActions
{
    public List<InputActionPhase> Phases { get; } = [];

    public void OnPressToAim(CallbackContext context) => Phases.Add(context.Phase);

    public void OnClick(CallbackContext context) => Phases.Add(context.Phase);
}
