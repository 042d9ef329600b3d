using Scripts.General;
using Scripts.Modules.Gameplay.BulletModule.Listeners;
using Scripts.Modules.Gameplay.CameraModule.Listeners;
using Trailshot.Engine.Core;

namespace Scripts.Modules.Gameplay.ScoreModule;

using Scripts.Utils.ObserverModule;

/// <summary>
/// Counts the bullets of the current turn and the precision of each hit, and scores the turn when it
/// ends: precision points for the hits, kill points when the animal died.
/// </summary>
public class ScoreManager : Component, IInitializable, IObserver<OnShotBulletListenerData>
{
    /// <summary>Share of the animal's kill score that perfect precision is worth.</summary>
    private const float PrecisionShareOfKill = 0.3f;

    public ScoreData? scoreData;
    public int bulletsUsed;
    public List<float> bulletsPrecision = [];
    public bool hitBrainOrHeartThisRound;

    public virtual void Initialize() => GameplaySceneManager.Instance?.Listeners?.OnShotBulletListener.Subscribe(this);

    public virtual void ReceiveNotification(OnShotBulletListenerData? data) => bulletsUsed += 1;

    public void OnShootBullet() => bulletsUsed += 1;

    public void OnStartRound()
    {
        bulletsUsed = 0;
        hitBrainOrHeartThisRound = false;
        bulletsPrecision.Clear();
    }

    /// <summary>Called by every bullet that finishes (0 for a miss); the last bullet's flag is the turn's.</summary>
    public void SetBulletPrecision(float bulletPrecision, bool hitBrainOrHeartThisRound)
    {
        bulletsPrecision.Add(bulletPrecision);
        this.hitBrainOrHeartThisRound = hitBrainOrHeartThisRound;
    }

    public List<float> GetBulletsHitPrecisionList() => bulletsPrecision.FindAll(precision => precision > 0f);

    /// <summary>The mean precision of the turn's hits; misses do not count, and no hit gives 0.</summary>
    public float GetPrecisionMultiplier()
    {
        var hits = GetBulletsHitPrecisionList();
        if (hits.Count == 0)
        {
            return 0f;
        }

        var sum = 0f;
        foreach (var precision in hits)
        {
            sum += precision;
        }

        return sum / hits.Count;
    }

    public int GetPrecisionScore() => RoundToInt(GetPrecisionMultiplier() * (ScorePerKill() * PrecisionShareOfKill));

    public int GetRoundPrecision() => RoundToInt(GetPrecisionMultiplier() * 100f);

    public float GetAnimalScoreMultiplier()
    {
        var table = scoreData?.animalScoreMultiplierByUsedBullets;
        var i = bulletsUsed - 1;
        if (table is not { Count: > 0 } || i < 0)
        {
            return 0f;
        }

        return table[System.Math.Min(i, table.Count - 1)];
    }

    public int GetKillScore()
    {
        var stage = GameplaySceneManager.Instance?.StageManager;
        if (stage?.currentAnimalInstance is not { isDead: true })
        {
            return 0;
        }

        var m = GetAnimalScoreMultiplier() * ScorePerKill();
        var b = GameplaySceneManager.Instance!.PlayingPlayerStats?.GetScoreBonus() ?? 0f;
        return RoundToInt(m + (b * m));
    }

    public int GetRoundScore() => GetKillScore() + GetPrecisionScore();

    /// <summary>Scores the ended turn on the side that played it; <paramref name="bulletData"/> is null after an escape.</summary>
    public void UpdateScore(OnBulletFinishTravelListenerData? bulletData)
    {
        var kill = GetKillScore();
        var precision = GetPrecisionScore();
        GameplaySceneManager.Instance?.PlayingPlayerStats?.SetRoundScore(kill + precision, bulletData, hitBrainOrHeartThisRound);
    }

    private static int ScorePerKill() =>
        GameplaySceneManager.Instance?.StageManager?.currentAnimalData?.animalStats.scorePerKill ?? 0;

    private static int RoundToInt(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);
}
