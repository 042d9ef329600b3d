namespace Scripts.Modules.MainMenu.Listeners;

using Scripts.Utils.ObserverModule;

/// <summary>The main menu is about to change its tab; always sent without a payload.</summary>
public class OnChangedMainMenuTabListener : ListenerBase<OnChangedMainMenuTabListenerData>
{
}
