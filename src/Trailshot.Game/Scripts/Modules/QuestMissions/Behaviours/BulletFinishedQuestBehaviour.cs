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

    protected static bool IsDeadAnimalOf(StageManager stage, AnimalType first, AnimalType second) =>
        IsDead(stage) && stage.currentAnimalData?.animalType is { } type && (type == first || type == second);

    /// <summary>Whether a tour the player has unlocked holds that exact animal.</summary>
    protected static bool AnUnlockedTourHas(AnimalType animal) =>
        Scripts.General.GameManager.Instance?.AllTours?.GetAllUnlockedTours().Exists(tour => tour is not null && tour.DoesTourHaveAnimal(animal)) ?? false;

    protected override ListenerBase<OnBulletFinishTravelListenerData> Channel(GameplaySceneListenerManager listeners) => listeners.OnBulletFinishTravelListener;
}
