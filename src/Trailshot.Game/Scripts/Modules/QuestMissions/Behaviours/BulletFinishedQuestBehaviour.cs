using Scripts.Modules.Gameplay;
using Scripts.Modules.Gameplay.BulletModule.Listeners;
using Scripts.Modules.Gameplay.StagesModule;
using Scripts.Utils.ObserverModule;

namespace Systems.QuestMissions.QuestMissionsBehaviours;

using Scripts.Utils.ObserverModule;

/// <summary>A tracker of the human side's finished bullets.</summary>
public abstract class BulletFinishedQuestBehaviour : MatchChannelQuestBehaviour<OnBulletFinishTravelListenerData>
{
    protected static bool IsDead(StageManager stage) => stage.currentAnimalInstance is { isDead: true };

    /// <summary>The current animal is dead and one of <paramref name="kinds"/>.</summary>
    protected static bool IsDeadAnimalOf(StageManager stage, IReadOnlyCollection<AnimalType> kinds) =>
        IsDead(stage) && stage.currentAnimalData?.animalType is { } type && kinds.Contains(type);

    /// <summary>
    /// Whether a tour the player has unlocked holds an animal of one of <paramref name="kinds"/>: the
    /// kinds a quest counts are the kinds whose tour offers it, so it is never offered where nothing
    /// counts for it nor held back where something does.
    /// </summary>
    protected static bool AnUnlockedTourHas(IReadOnlyCollection<AnimalType> kinds) =>
        Scripts.General.GameManager.Instance?.AllTours?.GetAllUnlockedTours().Exists(tour => tour is not null && kinds.Any(tour.DoesTourHaveAnimal)) ?? false;

    protected override ListenerBase<OnBulletFinishTravelListenerData> Channel(GameplaySceneListenerManager listeners) => listeners.OnBulletFinishTravelListener;
}
