namespace Scripts.Modules.Gameplay.StagesModule.Listeners;

using Scripts.Utils.ObserverModule;

/// <summary>The stage started, after its first turn was set up.</summary>
public class OnStageStartListener : ListenerBase<OnStageStartListenerData>
{
}
