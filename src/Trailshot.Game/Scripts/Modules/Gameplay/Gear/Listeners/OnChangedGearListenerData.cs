namespace Scripts.Modules.Gameplay.Gear.Listeners;

using Scripts.Utils.ObserverModule;

/// <summary>Payload of the gear-changed channel; never sent, the channel notifies with none.</summary>
public class OnChangedGearListenerData : IListenerData
{
}
