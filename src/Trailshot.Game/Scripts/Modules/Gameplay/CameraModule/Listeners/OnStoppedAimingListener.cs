namespace Scripts.Modules.Gameplay.CameraModule.Listeners;

using Scripts.Utils.ObserverModule;

/// <summary>The aiming finger was lifted (after the shot when one was fired); a time-out does not raise it.</summary>
public class OnStoppedAimingListener : ListenerBase<OnStoppedAimingListenerData>
{
}
