using Trailshot.Engine.Core;

namespace Scripts.Utils.ObserverModule;

/// <summary>
/// An event channel: an ordered list of observers, called synchronously in subscription order.
/// The channel only holds references; an observer that goes away unsubscribes itself.
/// </summary>
public abstract class ListenerBase<T>
    where T : class, IListenerData
{
    /// <summary>The observers in subscription order; derived channels may read it, only this class changes it.</summary>
    protected readonly List<IObserver<T>> _observers;

    protected ListenerBase() => _observers = [];

    public void Subscribe(IObserver<T> observer)
    {
        if (observer is null || IndexOf(observer) >= 0)
        {
            return;
        }

        _observers.Add(observer);
    }

    public void Unsubscribe(IObserver<T> observer)
    {
        if (observer is null)
        {
            return;
        }

        var index = IndexOf(observer);
        if (index >= 0)
        {
            _observers.RemoveAt(index);
        }
    }

    /// <summary>
    /// Calls every observer subscribed when the call began. Changes made by observers count from the
    /// next notification. An observer that throws ends this notification and the error reaches the caller.
    /// </summary>
    public void Notify(T? data)
    {
        if (_observers.Count == 0)
        {
            return;
        }

        var snapshot = _observers.ToArray();
        foreach (var observer in snapshot)
        {
            // A component destroyed without unsubscribing can no longer take part; drop it for good.
            if (observer is EngineObject { IsDestroyed: true })
            {
                Unsubscribe(observer);
                continue;
            }

            observer.ReceiveNotification(data);
        }
    }

    // Membership is by identity: an equal but different observer is a different subscriber.
    private int IndexOf(IObserver<T> observer)
    {
        for (var i = 0; i < _observers.Count; i++)
        {
            if (ReferenceEquals(_observers[i], observer))
            {
                return i;
            }
        }

        return -1;
    }
}
