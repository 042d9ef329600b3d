namespace Scripts.Modules.Gameplay.BulletModule.Listeners;

using Scripts.Utils.ObserverModule;

/// <summary>A bullet's flight ended: on the animal, on the ground or an obstacle, or past everything.</summary>
public class OnBulletFinishTravelListener : ListenerBase<OnBulletFinishTravelListenerData>
{
}
