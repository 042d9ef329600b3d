namespace Scripts.Modules.Gameplay.CameraModule.Listeners;

using Scripts.Utils.ObserverModule;

/// <summary>No payload: the channel is always notified with none.</summary>
public class OnStartedAimingListenerData : IListenerData
{
}
