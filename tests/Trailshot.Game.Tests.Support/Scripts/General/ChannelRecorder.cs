namespace Trailshot.Game.Tests.ServiceLocator;

// Inside the namespace, so this IObserver wins over System.IObserver from the implicit usings.
using Scripts.Utils.ObserverModule;

/// <summary>Keeps every payload a channel sends it.</summary>
public sealed class ChannelRecorder<T> : IObserver<T>
{
    public List<T?> Received { get; } = [];

    public void ReceiveNotification(T? data) => Received.Add(data);
}
