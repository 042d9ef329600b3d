namespace Scripts.Modules.Gameplay.UI.Listeners;

using Scripts.Utils.ObserverModule;

/// <summary>The turn banner finished.</summary>
public class OnTurnViewFinishListener : ListenerBase<OnTurnViewFinishListenerData>
{
}
