namespace Scripts.Modules.Gameplay.StagesModule.Listeners;

using Scripts.Utils.ObserverModule;

/// <summary>The stage ended, after the last end-of-turn screen.</summary>
public class OnStageFinishListener : ListenerBase<OnStageFinishListenerData>
{
}
