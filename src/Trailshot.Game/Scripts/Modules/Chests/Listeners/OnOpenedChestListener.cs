namespace Scripts.Modules.Chests.Listeners;

using Scripts.Utils.ObserverModule;

/// <summary>A chest's opening screen closed; the payload names the chest.</summary>
public class OnOpenedChestListener : ListenerBase<OnOpenedChestListenerData>
{
}
