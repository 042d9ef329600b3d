namespace Scripts.Modules.Gameplay.CameraModule.Listeners;

using Scripts.Utils.ObserverModule;

/// <summary>Aiming started: the scope animation begins.</summary>
public class OnStartedAimingListener : ListenerBase<OnStartedAimingListenerData>
{
}
