namespace Scripts.Modules.Gameplay.AnimalModule.Listeners;

using Scripts.Utils.ObserverModule;

/// <summary>The animal reached its round's finish waypoint: it escaped.</summary>
public class OnAnimalFinishPathListener : ListenerBase<OnAnimalFinishPathListenerData>
{
}
