namespace Scripts.Utils.ObserverModule;

/// <summary>
/// Hears one event channel; a class on several channels implements this once per payload type.
/// Most channels notify without a payload, so <paramref name="data"/> may be null.
/// </summary>
public interface IObserver<in T>
{
    void ReceiveNotification(T? data);
}
