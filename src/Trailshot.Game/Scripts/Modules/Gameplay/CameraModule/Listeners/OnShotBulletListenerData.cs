namespace Scripts.Modules.Gameplay.CameraModule.Listeners;

using System.Numerics;
using Scripts.Modules.Gameplay.BulletModule;
using Scripts.Utils.ObserverModule;

/// <summary>The shot fired: its ammunition and where, in screen pixels, the aim point was.</summary>
public class OnShotBulletListenerData : IListenerData
{
    public OnShotBulletListenerData(BulletStats bulletStats, Vector2 pointerPosition)
    {
        BulletStats = bulletStats;
        PointerPosition = pointerPosition;
    }

    public BulletStats BulletStats { get; private set; }

    public Vector2 PointerPosition { get; private set; }
}
