namespace Scripts.Modules.Gameplay.StagesModule.Listeners;

using Scripts.Utils.ObserverModule;

/// <summary>No payload: the channel is always notified with none.</summary>
public class OnStageStartListenerData : IListenerData
{
}
