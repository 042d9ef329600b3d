namespace Scripts.Modules.Chests.Listeners;

using Scripts.Utils.ObserverModule;

/// <summary>The free-chest stack changed; always sent without a payload.</summary>
public class OnUpdateFreeChestStackListener : ListenerBase<OnUpdateFreeChestStackListenerData>
{
}
