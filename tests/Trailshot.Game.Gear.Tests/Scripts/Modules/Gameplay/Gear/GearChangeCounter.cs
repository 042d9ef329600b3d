namespace Trailshot.Game.Tests.Gear;

// Inside the namespace, so this IObserver wins over System.IObserver from the implicit usings.
using Scripts.Modules.Gameplay.Gear.Listeners;
using Scripts.Utils.ObserverModule;

/// <summary>Counts gear-changed notifications and can look at the record while each one is heard.</summary>
public sealed class GearChangeCounter : IObserver<OnChangedGearListenerData>
{
    public int Count { get; private set; }

    public Action? OnHeard { get; set; }

    public void ReceiveNotification(OnChangedGearListenerData? data)
    {
        Count++;
        OnHeard?.Invoke();
    }
}
