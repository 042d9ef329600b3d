namespace Scripts.Modules.Gameplay.StagesModule.Listeners;

using Scripts.Utils.ObserverModule;

/// <summary>A turn starts (the second turn of a round too).</summary>
public class OnRoundStartListener : ListenerBase<OnRoundStartListenerData>
{
}
