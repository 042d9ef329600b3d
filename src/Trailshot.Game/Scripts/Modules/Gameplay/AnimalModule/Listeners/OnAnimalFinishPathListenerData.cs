namespace Scripts.Modules.Gameplay.AnimalModule.Listeners;

using Scripts.Utils.ObserverModule;

/// <summary>No payload: the channel is always notified with none.</summary>
public class OnAnimalFinishPathListenerData : IListenerData
{
}
