using Scripts.Modules.Inputs;
using Trailshot.Engine.Input.Actions;

namespace Trailshot.Game.Tests.ServiceLocator;

/// <summary>Keeps the phase of every click it hears.</summary>
public sealed class ClickRecorder : GlobalControls.IGlobalActionsActions
{
    public List<InputActionPhase> Phases { get; } = [];

    public void OnClick(CallbackContext context) => Phases.Add(context.Phase);
}
