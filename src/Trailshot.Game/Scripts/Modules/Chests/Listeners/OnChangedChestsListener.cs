namespace Scripts.Modules.Chests.Listeners;

using Scripts.Utils.ObserverModule;

/// <summary>The held chests changed; always sent without a payload.</summary>
public class OnChangedChestsListener : ListenerBase<OnChangedChestsListenerData>
{
}
