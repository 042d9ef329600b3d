namespace Scripts.Modules.MainMenu.Listeners;

using Scripts.Utils.ObserverModule;

/// <summary>Payload of the tab-change channel; never sent, the channel notifies with none.</summary>
public class OnChangedMainMenuTabListenerData : IListenerData
{
}
