/*
 * Checks which gear, records and score bonus each side of a match ends up with. The constructor
 * runs the real start-up on a temporary folder and then swaps in the test catalogue. Tests shape
 * the player's results through `_form` and the recorded opponent through `Hold`, and only then
 * call `Initialize`, which reads both. The results are compared with the player's own records in
 * `_record`, by reference where it matters whether a record is shared or new.
 */
using KorvoPackage.DatabaseAndData;
using KorvoPackage.DataBaseAndPlayerPrefs;
using Scripts.General;
using Scripts.General.PlayerStats;
using Scripts.Modules.Gameplay.Gear;
using Scripts.Modules.Gameplay.PlayerStats;
using Trailshot.Engine.Core;
using Trailshot.Engine.Logging;
using Trailshot.Game.Tests.Gear;
using Trailshot.Game.Tests.Support;

namespace Trailshot.Game.Tests.Gameplay.PlayerStats;

public sealed class EnemyGameStatsTests : IClassFixture<GearCatalogueFixture>, IDisposable
{
    /// <summary>
    /// The levels, 3 for the hunter and 2 for the gun, differ from each other, so a mix-up between
    /// the two would show in the level data.
    /// </summary>
    private static readonly RecordedOpponentGear Recording = new(HunterType.Chase, 3, GunType.Win70, 2, AmmoType.Piercer);

    private readonly GameHost _game = new();
    private readonly string _folder;
    private readonly PlayerDataBaseManager _record;
    private readonly PlayerStatsManager _form;

    public EnemyGameStatsTests(GearCatalogueFixture gear)
    {
        _folder = Directory.CreateTempSubdirectory("trailshot-enemy-").FullName;
        RealStartUp.Run(_game.Host.Runtime, _folder);
        _record = PlayerDataBaseManager.Instance!;
        // Replaced after the start-up, which has to create the `GameManager` first, and before any
        // side is initialized, since the sides look their gear up here.
        _form = PlayerStatsManager.Instance!;
        // The gear the sides are built from is the test's own catalogue.
        GameManager.Instance!.allGearData = gear.Catalogue;
    }

    public void Dispose()
    {
        _game.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void The_human_side_plays_the_players_own_records()
    {
        var side = new PlayerGameStats();

        side.Initialize();

        // `Assert.Same` demands the very object held in the save data; an equal copy would fail.
        Assert.Same(_record.GearSaveData.GetCurrentGun(), side.GunSaveData);
        Assert.Same(_record.GearSaveData.GetCurrentHunter(), side.HunterSaveData);
        Assert.Same(_record.GearSaveData.GetCurrentAmmo(), side.ammoSaveData);
        Assert.Equal(side.AmmoData!.bulletData.bulletStats, side.AmmoStats);
    }

    [Fact]
    public void Without_a_recording_the_opponent_plays_the_players_gear()
    {
        var enemy = new EnemyGameStats();

        enemy.Initialize();

        Assert.False(enemy.hasRecording);
        Assert.Same(_record.GearSaveData.GetCurrentGun(), enemy.GunSaveData);
    }

    [Fact]
    public void With_a_recording_the_opponent_plays_its_gear_on_new_records()
    {
        Hold(Recording);
        var enemy = new EnemyGameStats();

        enemy.Initialize();

        Assert.True(enemy.hasRecording);
        Assert.Equal((GunType.Win70, HunterType.Chase, AmmoType.Piercer), (enemy.GunData!.gunType, enemy.HunterData!.hunterType, enemy.AmmoData!.ammoType));
        // Level 2 of the gun and level 3 of the hunter come from `Recording`, so the levels are
        // the recorded ones and not those the player has reached.
        Assert.Same(enemy.GunData.GetGunLevelData(2), enemy.GunLevelData);
        Assert.Same(enemy.HunterData.GetHunterLevelData(3), enemy.HunterLevelData);
        // The opponent's records must stay out of the player's saved lists, otherwise the recorded
        // gear would become part of the player's own save.
        Assert.DoesNotContain(enemy.GunSaveData, _record.GearSaveData.savedGunsData);
        Assert.DoesNotContain(enemy.ammoSaveData, _record.GearSaveData.savedAmmoData);
    }

    /// <summary>
    /// The rows agree with 5 points for each win in the current streak, given only when the win
    /// rate is above 0.7. Eight wins after two losses give rate 0.8 and streak 8, so 40. In the
    /// first row the loss in ninth place cuts the streak to 1, so nine wins in ten still give only
    /// 5.
    /// </summary>
    [Theory]
    [InlineData("WWWWWWWWLW", 5f)] // rate 0.9, streak 1
    [InlineData("WWWWWWWWWW", 50f)] // the largest bonus
    [InlineData("LLWWWWWWWW", 40f)] // rate 0.8, streak 8
    [InlineData("LLLWWWWWWW", 0f)] // rate exactly 0.7 does not count
    [InlineData("WWWWWWWWWL", 0f)] // a losing streak gives nothing
    public void The_opponent_is_raised_only_against_a_player_on_a_winning_run(string resultsOldestFirst, float expected)
    {
        foreach (var result in resultsOldestFirst)
        {
            // Results are fed oldest first, so the last letter is the latest game and decides the
            // current streak. The first argument stays at 50 throughout, which leaves the wins and
            // losses as the only difference between rows.
            _form.GameEndedUpdateStats(50f, result == 'W');
        }

        Hold(Recording);
        var enemy = new EnemyGameStats();
        enemy.Initialize();

        Assert.Equal(expected, enemy.winStreakBonusScore);
    }

    [Fact]
    public void Broken_recorded_gear_falls_back_to_the_players_with_a_message()
    {
        // 999 is cast to a gun type the catalogue cannot supply, while the hunter and ammunition
        // stay valid. This shows that the fallback is made for the gun alone: the hunter is still
        // the recorded one.
        Hold(Recording with { gunType = (GunType)999 });
        var enemy = new EnemyGameStats();

        enemy.Initialize();

        Assert.Same(_record.GearSaveData.GetCurrentGun(), enemy.GunSaveData);
        Assert.Equal(HunterType.Chase, enemy.HunterData!.hunterType);
        Assert.True(_game.Host.Logs.Contains(LogLevel.Error, "ERROR TRYING TO SETUP THE AI GUN, I HAVE A TRY CATCH SO IT WONT BREAK BUT PLEASE CHECK THE ISSUE. HERE GOES THE ERROR MESSAGE: "));
    }

    // The recorded-opponent service holds a recording played with this gear.
    private static void Hold(RecordedOpponentGear gear)
    {
        var recording = new HumanizedMultiplayer.HM_StructsAndData.GameRecordedData { gameId = "recorded-game" };
        recording.SetGears(gear.hunterType, gear.hunterLevel, gear.gunType, gear.gunLevel, gear.ammoType);
        // The recording is held in a static member that `Initialize` reads, so `Hold` has to be
        // called before it.
        HumanizedMultiplayer.HM_HumanizedMultiplayerManager.currentAIGameDataToUse = recording;
    }
}
