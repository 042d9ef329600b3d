/*
 * Holds one side's gear, magazine and scores, and turns the gear into the numbers that shots and
 * scoring use. Initialize fills the gear through three overridable steps; where a record or
 * catalogue entry is missing, data stays null and the getters fall back to defaults. Initialize
 * does not load the magazine, so ResetAmmo has to follow once the ammunition is known.
 * ScoreManager.UpdateScore hands each ended turn to SetRoundScore, which moves the totals and
 * appends the result that the mean precision is later computed from.
 */
using Scripts.General;
using Scripts.Modules.Gameplay.BulletModule;
using Scripts.Modules.Gameplay.Gear;
using Scripts.Modules.Gameplay.Gear.Data;
using Scripts.Modules.Gameplay.ScoreModule;
using Scripts.Modules.Gameplay.BulletModule.Listeners;
using Trailshot.Engine.Logging;

namespace Scripts.Modules.Gameplay.PlayerStats;

/// <summary>
/// One side of a match: its gear for this match, its magazine, its score and the result of each turn.
/// The human side uses the player's current gear straight from the record.
/// </summary>
public class PlayerGameStats : IInitializable
{
    public int currentAmmoAmount;
    public int currentScore;
    public int previousScore;
    public bool hitBrainOrHeartThisRound;
    public List<ScoreRoundStats> allPlayerRoundScores = [];
    public HunterData? hunterData;
    public HunterSaveData? hunterSaveData;
    public HunterLevelData? hunterLevelData;
    public GunData? gunData;
    public GunSaveData? gunSaveData;
    public GunLevelData? gunLevelData;
    public AmmoData? ammoData;
    public AmmoSaveData? ammoSaveData;
    public BulletStats? ammoStats;

    /// <summary>Percentage points of the opponent's win-streak bonus; 0 on the human side.</summary>
    public float winStreakBonusScore;

    /// <summary>Shots do not empty the magazine; the tutorial sets it.</summary>
    public bool infiniteAmmo;

    public AmmoData? AmmoData => ammoData;

    public BulletData? SelectedBullet => ammoData?.bulletData;

    public BulletStats? AmmoStats => ammoStats;

    public int CurrentAmmoAmount => currentAmmoAmount;

    public HunterData? HunterData => hunterData;

    public HunterLevelData? HunterLevelData => hunterLevelData;

    public HunterSaveData? HunterSaveData => hunterSaveData;

    public GunData? GunData => gunData;

    public GunSaveData? GunSaveData => gunSaveData;

    public GunLevelData? GunLevelData => gunLevelData;

    public int Score => currentScore;

    public int PreviousScore => previousScore;

    public bool HitBrainOrHeartThisRound => hitBrainOrHeartThisRound;

    public List<ScoreRoundStats> AllPlayerRoundScores => allPlayerRoundScores;

    public virtual void Initialize()
    {
        GetHunter();
        GetGun();
        GetAmmo();
        // Levels the two scores so that their difference is 0 until a turn is scored; currentScore
        // itself is not reset.
        previousScore = currentScore;
    }

    protected virtual void GetHunter()
    {
        hunterSaveData = GearServices.Record()?.GetCurrentHunter();
        // Without a record or a catalogue the gear services have already said why.
        if (hunterSaveData is null)
        {
            return;
        }

        hunterData = GearServices.Catalogue?.allHunterData.GetHunterData(hunterSaveData.hunterName);
        // The level lookup runs only on an entry that has levels; otherwise the result is null and
        // the error below reports it.
        hunterLevelData = hunterData is { levelsData.Count: > 0 } ? hunterData.GetHunterLevelData(hunterSaveData.level) : null;
        if (hunterLevelData is null)
        {
            Logger.Error($"[Match] The hunter '{hunterSaveData.hunterName}' has no catalogue entry with levels.");
        }
    }

    protected virtual void GetGun()
    {
        gunSaveData = GearServices.Record()?.GetCurrentGun();
        // Without a record or a catalogue the gear services have already said why.
        if (gunSaveData is null)
        {
            return;
        }

        gunData = GearServices.Catalogue?.allGunData.GetGunData(gunSaveData.gunName);
        // When this is null, the gun's damage, penetration and magnification count as 0.
        gunLevelData = gunData is { levelsData.Count: > 0 } ? gunData.GetGunLevelData(gunSaveData.gunLevel) : null;
        if (gunLevelData is null)
        {
            Logger.Error($"[Match] The gun '{gunSaveData.gunName}' has no catalogue entry with levels.");
        }
    }

    protected virtual void GetAmmo()
    {
        ammoSaveData = GearServices.Record()?.GetCurrentAmmo();
        // Without a record or a catalogue the gear services have already said why.
        if (ammoSaveData is null)
        {
            return;
        }

        ammoData = GearServices.Catalogue?.allAmmoData.GetAmmoData(ammoSaveData.ammoType);
        ammoStats = ammoData?.bulletData.bulletStats;
        if (ammoStats is null)
        {
            Logger.Error($"[Match] The ammunition '{ammoSaveData.ammoType}' has no catalogue entry.");
        }
    }

    public void SetRoundScore(int scoreAmount, OnBulletFinishTravelListenerData? bulletData, bool hitBrainOrHeartThisRound)
    {
        // Must come before the addition, because the turn's score is read back as the difference:
        // with 120 so far and a turn worth 35, the entry gets 155 - 120 = 35.
        previousScore = currentScore;
        currentScore += scoreAmount;
        this.hitBrainOrHeartThisRound = hitBrainOrHeartThisRound;

        // Without a locator the entry is still added, as round 1 with precision 0 and isHuman
        // false.
        var locator = GameplaySceneManager.Instance;
        var scoreManager = locator?.ScoreManager;
        var stage = locator?.StageManager;
        // Precision and isHuman are read from the live managers, so this has to run before
        // OnStartRound clears the hits and before the turn passes to the other side.
        allPlayerRoundScores.Add(new ScoreRoundStats
        {
            shotType = bulletData?.ScoreShotType ?? ScoreShotType.Miss,
            ammoUsed = GetAmmoUsed(),
            score = currentScore - previousScore,
            hitBrainOrHeartThisRound = hitBrainOrHeartThisRound,
            round = (stage?.currentRoundIndex ?? 0) + 1,
            precision = scoreManager?.GetPrecisionScore() ?? 0,
            precisionPercentage = scoreManager?.GetRoundPrecision() ?? 0,
            isHuman = stage?.isHumanPlayerTurn ?? false,
        });
    }

    /// <summary>
    /// Counts from a full magazine of the current ammoStats: a capacity of 5 with 3 left gives 2.
    /// The figure runs on from the last ResetAmmo, not from the start of the turn.
    /// </summary>
    public int GetAmmoUsed() => (ammoStats?.ammo ?? 0) - currentAmmoAmount;

    public bool HasAmmo() => currentAmmoAmount > 0;

    /// <summary>
    /// Expects HasAmmo to have been checked, since the count is lowered without a stop at 0.
    /// </summary>
    public void OnShot()
    {
        if (!infiniteAmmo)
        {
            currentAmmoAmount -= 1;
        }
    }

    /// <summary>
    /// Needs ammoStats, so it belongs after Initialize or ChangeAmmo; without stats the magazine is
    /// set to 0.
    /// </summary>
    public void ResetAmmo() => currentAmmoAmount = ammoStats?.ammo ?? 0;

    /// <summary>The mean precision over every turn played; 0 before any turn, since no precision was shown.</summary>
    public float GetPlayerPrecisionPercentageOfAllRounds()
    {
        // Without this return the division below would be 0f / 0, which gives NaN.
        if (allPlayerRoundScores.Count == 0)
        {
            return 0f;
        }

        var sum = 0f;
        foreach (var round in allPlayerRoundScores)
        {
            sum += round.precisionPercentage;
        }

        return sum / allPlayerRoundScores.Count;
    }

    public float GetExtraDamage() => (gunLevelData?.damage ?? 0f) + (ammoStats?.damage ?? 0);

    /// <summary>
    /// Halves go to the even neighbour: 2.5 gives 2 and 3.5 gives 4.
    /// </summary>
    public int GetMagnification() => (int)MathF.Round(gunLevelData?.magnification ?? 0f, MidpointRounding.ToEven);

    /// <summary>The longest one aim may last, in seconds.</summary>
    public float GetZoomTime() => hunterLevelData?.zoomTime ?? 0f;

    /// <summary>
    /// Falls back to 1 rather than 0, because as a divisor of the slow time scale 1 leaves that
    /// scale unchanged.
    /// </summary>
    public float GetSlowMotion() => hunterLevelData?.slowMotion ?? 1f;

    /// <summary>The bullet's speed in world units per second of real time.</summary>
    public float GetMuzzleVelocity() => System.Math.Clamp(((gunLevelData?.muzzleVelocity ?? 0f) / 100f * 80f) + 10f, 0f, 90f);

    /// <summary>
    /// Turns percentages into a fraction: 30 from the gun and 20 from the ammunition give 0.5.
    /// There is no cap, so a sum above 100 gives more than 1.
    /// </summary>
    public float GetPenetrationPercentage() => ((gunLevelData?.penetration ?? 0f) + (ammoStats?.penetration ?? 0f)) / 100f;

    /// <summary>
    /// A fraction that GetKillScore adds on top of the kill score: a streak bonus of 20, 10 from
    /// the hunter and 5 from the ammunition give 0.35, so 200 points become 270.
    /// </summary>
    public float GetScoreBonus() => ((winStreakBonusScore + (hunterLevelData?.scoreBonus ?? 0f)) / 100f) + ((ammoStats?.scoreBonus ?? 0f) / 100f);

    public void AddWinStreakBonusScore(float amtToIncrease) => winStreakBonusScore += amtToIncrease;

    public void SetInfiniteAmmo(bool hasInfiniteAmmo) => infiniteAmmo = hasInfiniteAmmo;

    /// <summary>
    /// Replaces the level data alone: damage, penetration, magnification and muzzle velocity follow
    /// at once, while gunData and gunSaveData keep the earlier gun.
    /// </summary>
    public void ChangeGun(GunLevelData gunLevelData) => this.gunLevelData = gunLevelData;

    public void ChangeHunter(HunterLevelData hunterLevelData) => this.hunterLevelData = hunterLevelData;

    /// <summary>
    /// The loaded count and SelectedBullet stay as they were; ResetAmmo fills the magazine to the
    /// new capacity.
    /// </summary>
    public void ChangeAmmo(BulletStats ammoStats) => this.ammoStats = ammoStats;
}
