namespace Scripts.Utils.ObserverModule;

/// <summary>Marks a class as the payload of an event channel.</summary>
public interface IListenerData
{
}
