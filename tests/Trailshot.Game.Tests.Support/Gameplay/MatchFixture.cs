using Scripts.Modules.Gameplay;
using Scripts.Modules.Gameplay.AnimalModule;
using Scripts.Modules.Gameplay.BulletModule;
using Scripts.Modules.Gameplay.Gear.Data;
using Scripts.Modules.Gameplay.PlayerStats;
using Scripts.Modules.Gameplay.ScoreModule;
using Scripts.Modules.Gameplay.StagesModule;
using Trailshot.Engine.Core;
using Trailshot.Engine.Hosting;

namespace Trailshot.Game.Tests.Gameplay;

/// <summary>
/// A match locator wired by hand, without the start-up: both sides with known gear, a stage manager
/// with a current animal, and a score manager with a multiplier table. Tests set what they need.
/// </summary>
public sealed class MatchFixture : IDisposable
{
    public MatchFixture()
    {
        StaticState.ResetAll();
        Host = new HeadlessHost();

        // Built inactive so the locator's own start-up does not run; the fixture plays its part.
        var root = new SceneObject("Match");
        root.SetActive(false);
        Locator = root.AddComponent<GameplaySceneManager>();
        Stage = root.AddComponent<StageManager>();
        Score = root.AddComponent<ScoreManager>();
        Score.scoreData = new ScoreData { animalScoreMultiplierByUsedBullets = [1f, 0.75f, 0.5f] };
        Animal = new AnimalData { animalStats = new AnimalStats { scorePerKill = 200 } };
        Stage.currentAnimalData = Animal;

        Locator.gameplayData = new GameplayData { defaultPenetrationDistance = 2f };
        Locator.stageManager = Stage;
        Locator.scoreManager = Score;
        Locator.Listeners = new GameplaySceneListenerManager();
        Locator.playerGameStats = Side<PlayerGameStats>(gunDamage: 40f, ammoDamage: 10);
        Locator.enemyGameStats = Side<EnemyGameStats>(gunDamage: 20f, ammoDamage: 5);
        GameplaySceneManager.Instance = Locator;
    }

    public HeadlessHost Host { get; }

    public GameplaySceneManager Locator { get; }

    public StageManager Stage { get; }

    public ScoreManager Score { get; }

    public AnimalData Animal { get; }

    public PlayerGameStats Player => Locator.playerGameStats!;

    public EnemyGameStats Enemy => Locator.enemyGameStats!;

    /// <summary>A side with a gun level and ammunition of the given damage and a magazine of 3.</summary>
    public static T Side<T>(float gunDamage, int ammoDamage)
        where T : PlayerGameStats, new() => new()
        {
            gunLevelData = new GunLevelData(0f, gunDamage, 0f, 50f, 4f),
            hunterLevelData = new HunterLevelData(0f, 1f, 5f),
            ammoStats = new BulletStats(ammoDamage, 0f, 0f, 3),
            currentAmmoAmount = 3,
        };

    public void Dispose()
    {
        Host.Dispose();
        StaticState.ResetAll();
    }
}
