namespace Scripts.Modules.Gameplay.UI.Listeners;

using Scripts.Utils.ObserverModule;

/// <summary>The end-of-turn screen closed.</summary>
public class OnFinishEndRoundPresentationListener : ListenerBase<OnFinishEndRoundPresentationListenerData>
{
}
