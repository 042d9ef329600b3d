namespace Scripts.Modules.Gameplay.StagesModule.Listeners;

using Scripts.Utils.ObserverModule;

/// <summary>A turn ended.</summary>
public class OnRoundFinishListener : ListenerBase<OnRoundFinishListenerData>
{
}
