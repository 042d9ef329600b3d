/*
 * Builds a small scene by hand and lets a test play the match's events one call at a time. The
 * constructor wires stage, end-of-game manager and animal into the locator, with the human player
 * on turn. Each action method first writes the state that listeners may read and only then raises
 * its event, so that order must be kept. Dispose destroys the root object in the current runtime,
 * which must still be the one the match was built in.
 */
using System.Numerics;
using Scripts.Modules.Gameplay;
using Scripts.Modules.Gameplay.AnimalModule;
using Scripts.Modules.Gameplay.BulletModule;
using Scripts.Modules.Gameplay.BulletModule.Listeners;
using Scripts.Modules.Gameplay.CameraModule.Listeners;
using Scripts.Modules.Gameplay.Gear.Data;
using Scripts.Modules.Gameplay.ScoreModule;
using Scripts.Modules.Gameplay.StagesModule;
using Scripts.Modules.Gameplay.UI;
using Trailshot.Engine.Core;

namespace Trailshot.Game.Tests.QuestMissions.Support;

/// <summary>
/// Just enough of a match scene for what quests watch: the locator with its event hub, the stage's
/// turn and animal, both scores and the report flag. It raises the match's start and end itself.
/// </summary>
public sealed class SmallMatch : IDisposable
{
    private readonly SceneObject _root;

    public SmallMatch()
    {
        _root = new SceneObject("SmallMatch");
        Locator = _root.AddComponent<GameplaySceneManager>();
        Stage = _root.AddComponent<StageManager>();
        Locator.stageManager = Stage;
        Locator.endGameManager = _root.AddComponent<EndGameManager>();
        var animal = new SceneObject("Animal", _root.Transform);
        // Switched off before the behaviour is added, so the component joins an object that is
        // already inactive.
        animal.SetActive(false);
        Animal = animal.AddComponent<AnimalBehaviour>();
        Stage.currentAnimalInstance = Animal;
        Stage.currentAnimalData = new AnimalData { animalType = AnimalType.RoeDeer };
        Stage.isHumanPlayerTurn = true;
    }

    public GameplaySceneManager Locator { get; }

    public StageManager Stage { get; }

    public AnimalBehaviour Animal { get; }

    public void Start() => GameplaySceneListenerManager.OnStartedGame?.Invoke();

    /// <summary>
    /// Both scores are set before the event, so a listener comparing them sees the final result;
    /// End(5, 3) is a win for the player.
    /// </summary>
    public void End(int ourScore = 0, int theirScore = 0)
    {
        Locator.playerGameStats!.currentScore = ourScore;
        Locator.enemyGameStats!.currentScore = theirScore;
        GameplaySceneListenerManager.OnEndedGame?.Invoke();
    }

    /// <summary>
    /// Only flips the flag and raises no event, so whatever depends on it has to read it.
    /// </summary>
    public void ShowReport() => Locator.endGameManager!.hasEndedGame = true;

    public void Bullet(ScoreShotType shot = ScoreShotType.Good, bool brain = false, bool heart = false) =>
        Locator.Listeners!.OnBulletFinishTravelListener.Notify(new OnBulletFinishTravelListenerData(true, 10, shot, false, heart, brain, null, 1f, 1f, Vector3.Zero, Vector3.Zero, Vector3.Zero, Vector3.Zero, false, Vector3.Zero, Vector3.Zero));

    /// <summary>
    /// The bullet is reported while the animal counts as dead, which makes it a kill. The flag is
    /// cleared afterwards so that a later Bullet is not one too, but the animal's kind stays as set
    /// here.
    /// </summary>
    public void Kill(AnimalType animal)
    {
        Stage.currentAnimalData = new AnimalData { animalType = animal };
        Animal.isDead = true;
        Bullet();
        Animal.isDead = false;
    }

    /// <summary>
    /// Replaces the player's ammo before the shot is announced, and leaves it in place for later
    /// shots.
    /// </summary>
    public void Shoot(BulletType bullet)
    {
        Locator.playerGameStats!.ammoData = new AmmoData { bulletData = new BulletData { bulletType = bullet } };
        Locator.Listeners!.OnShotBulletListener.Notify(new OnShotBulletListenerData(new BulletStats(1, 0f, 0f, 1), Vector2.Zero));
    }

    public void Dispose() => Runtime.Current.DestroyImmediate(_root);
}
