namespace Scripts.Modules.Gameplay.CameraModule.Listeners;

using Scripts.Utils.ObserverModule;

/// <summary>A shot was fired, after the bullet was made and the magazine went down.</summary>
public class OnShotBulletListener : ListenerBase<OnShotBulletListenerData>
{
}
