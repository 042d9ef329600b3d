/*
 * Fills the gear inherited from PlayerGameStats with the types and levels of a recorded game. The
 * base Initialize calls the overrides for hunter, gun and ammunition in turn, and each decides for
 * itself: without a recording it runs the base lookup, and a failure is logged and then ends in
 * that same base lookup. One side can therefore mix recorded gear with the player's own. A
 * win-streak bonus comes with a recorded hunter and feeds the inherited score bonus.
 */
using Scripts.General.PlayerStats;
using Scripts.Modules.Gameplay.Gear;
using Trailshot.Engine.Core;
using Trailshot.Engine.Logging;

namespace Scripts.Modules.Gameplay.PlayerStats;

/// <summary>
/// The opponent's side. With a recorded game it plays that game's gear, on new records that belong to
/// nothing else; without one it plays the player's own gear.
/// </summary>
public class EnemyGameStats : PlayerGameStats
{
    private const string ErrorStart = "ERROR TRYING TO SETUP THE ";
    private const string ErrorEnd = ", I HAVE A TRY CATCH SO IT WONT BREAK BUT PLEASE CHECK THE ISSUE. HERE GOES THE ERROR MESSAGE: ";

    public bool hasRecording => gameRecordedData is not null;

    /// <summary>The gear of the recording the recorded-opponent service holds, or null.</summary>
    public RecordedOpponentGear? gameRecordedData => HumanizedMultiplayer.HM_HumanizedMultiplayerManager.GetRecordedOpponentGear();

    protected override void GetHunter()
    {
        // Held in a local so that the whole step works on one recording; the property asks the
        // service again on each read.
        if (gameRecordedData is not { } recording)
        {
            base.GetHunter();
            return;
        }

        try
        {
            // A missing entry is turned into an exception so that it takes the same path as other
            // failures here: log, then base lookup.
            hunterData = GearServices.Catalogue!.allHunterData.GetHunterData(recording.hunterType)
                ?? throw new InvalidOperationException($"No hunter '{recording.hunterType}' in the catalogue.");
            hunterSaveData = new HunterSaveData(hunterData);
            hunterLevelData = hunterData.GetHunterLevelData(recording.hunterLevel);
            // Runs last, so a hunter or level lookup that throws adds no bonus.
            AddWinStreakBonus();
        }
        catch (Exception e)
        {
            Logger.Error(ErrorStart + "AI HUNTER" + ErrorEnd + e.Message);
            base.GetHunter();
        }
    }

    protected override void GetGun()
    {
        if (gameRecordedData is not { } recording)
        {
            base.GetGun();
            return;
        }

        try
        {
            gunData = GearServices.Catalogue!.allGunData.GetGunData(recording.gunType)
                ?? throw new InvalidOperationException($"No gun '{recording.gunType}' in the catalogue.");
            gunSaveData = new GunSaveData(gunData);
            gunLevelData = gunData.GetGunLevelData(recording.gunLevel);
        }
        catch (Exception e)
        {
            Logger.Error(ErrorStart + "AI GUN" + ErrorEnd + e.Message);
            base.GetGun();
        }
    }

    protected override void GetAmmo()
    {
        if (gameRecordedData is not { } recording)
        {
            base.GetAmmo();
            return;
        }

        try
        {
            ammoData = GearServices.Catalogue!.allAmmoData.GetAmmoData(recording.ammoType)
                ?? throw new InvalidOperationException($"No ammunition '{recording.ammoType}' in the catalogue.");
            ammoSaveData = new AmmoSaveData(ammoData);
            // The recording names no ammunition level, so the stats come straight from the bullet
            // data.
            ammoStats = ammoData.bulletData.bulletStats;
        }
        catch (Exception e)
        {
            Logger.Error(ErrorStart + "AI AMMO" + ErrorEnd + e.Message);
            base.GetAmmo();
        }
    }

    // Settled once, from the form before this match: a player who keeps winning meets a stronger replay.
    private void AddWinStreakBonus()
    {
        var stats = PlayerStatsManager.Instance!;
        var streak = stats.GetPlayerWinStreak();
        // The win rate must be strictly above 0.7, and a streak of 0 adds nothing.
        if (stats.GetPlayerWinRate() > 0.7f && streak > 0)
        {
            // Five percentage points per win in a row: a streak of 4 adds 20, which GetScoreBonus
            // turns into 0.2 of the kill score.
            winStreakBonusScore += 5 * streak;
        }
    }
}
