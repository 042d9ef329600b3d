namespace Scripts.Modules.Chests.Listeners;

using Scripts.Utils.ObserverModule;

/// <summary>Payload of the free-chest stack channel; never sent, the channel notifies with none.</summary>
public class OnUpdateFreeChestStackListenerData : IListenerData
{
}
