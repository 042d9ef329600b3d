namespace Scripts.Modules.Gameplay.Gear.Listeners;

using Scripts.Utils.ObserverModule;

/// <summary>The gear record changed; gear views re-read it. Always sent without a payload.</summary>
public class OnChangedGearListener : ListenerBase<OnChangedGearListenerData>
{
}
