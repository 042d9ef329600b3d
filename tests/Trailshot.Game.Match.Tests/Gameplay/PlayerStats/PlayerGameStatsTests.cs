/*
 * Checks the figures a side derives from its gear and the bookkeeping of its magazine and turn
 * scores. The pure calculations run on a bare `PlayerGameStats` with just the needed fields filled
 * in. The magazine tests take a prepared side from `MatchFixture`, and the scoring test needs a
 * whole match because a turn record also takes in the state of the stage.
 */
using Scripts.Modules.Gameplay.BulletModule;
using Scripts.Modules.Gameplay.Gear.Data;
using Scripts.Modules.Gameplay.PlayerStats;
using Scripts.Modules.Gameplay.ScoreModule;

namespace Trailshot.Game.Tests.Gameplay.PlayerStats;

public sealed class PlayerGameStatsTests
{
    [Fact]
    public void The_mean_precision_of_no_turns_is_zero()
    {
        // With no turns the mean would divide by zero; the result has to be 0 and not NaN.
        Assert.Equal(0f, new PlayerGameStats().GetPlayerPrecisionPercentageOfAllRounds());
    }

    [Fact]
    public void The_mean_precision_is_over_every_turn_played()
    {
        var side = new PlayerGameStats
        {
            allPlayerRoundScores = [new() { precisionPercentage = 80f }, new() { precisionPercentage = 0f }, new() { precisionPercentage = 55f }],
        };

        // (80 + 0 + 55) / 3 = 45. The turn with 0 still counts in the divisor; leaving it out
        // would give 67.5.
        Assert.Equal(45f, side.GetPlayerPrecisionPercentageOfAllRounds(), 5);
    }

    /// <summary>
    /// The side starts with three bullets, and the used amount is the size less what is left: 3 - 2
    /// = 1 after one shot. With infinite ammunition the shot leaves the magazine at 3, so nothing
    /// counts as used.
    /// </summary>
    [Theory]
    [InlineData(false, 2, 1)]
    [InlineData(true, 3, 0)]
    public void A_shot_empties_the_magazine_unless_ammunition_is_infinite(bool infinite, int left, int used)
    {
        var side = MatchFixture.Side<PlayerGameStats>(10f, 0);
        side.SetInfiniteAmmo(infinite);

        side.OnShot();

        Assert.Equal((left, used, true), (side.CurrentAmmoAmount, side.GetAmmoUsed(), side.HasAmmo()));
    }

    [Fact]
    public void The_magazine_runs_out_and_refills_to_its_size()
    {
        var side = MatchFixture.Side<PlayerGameStats>(10f, 0);
        side.OnShot();
        side.OnShot();
        side.OnShot();
        Assert.False(side.HasAmmo());

        side.ResetAmmo();

        Assert.Equal(3, side.CurrentAmmoAmount);
    }

    /// <summary>
    /// The rows from 0 to 100 follow 10 + 0.8 * stat, so 50 gives 50. The limits apply to the
    /// result: 200 would give 170 and is cut to 90, while -50 would give -30 and comes out as 0,
    /// not 10.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f)]
    [InlineData(50f, 50f)]
    [InlineData(100f, 90f)]
    [InlineData(200f, 90f)] // clamped
    [InlineData(-50f, 0f)] // clamped
    public void Muzzle_velocity_maps_the_gun_stat_into_ten_to_ninety(float stat, float expected)
    {
        var side = new PlayerGameStats { gunLevelData = new GunLevelData(0f, 0f, 0f, stat, 1f) };

        Assert.Equal(expected, side.GetMuzzleVelocity(), 4);
    }

    /// <summary>
    /// A half goes to the even neighbour, as `Math.Round` does by default: 3.5 and 4.5 both show as
    /// 4, and 2.5 shows as 2.
    /// </summary>
    [Theory]
    [InlineData(3.5f, 4)]
    [InlineData(4.5f, 4)]
    [InlineData(2.5f, 2)]
    [InlineData(6.6f, 7)]
    public void Magnification_is_shown_rounded_half_to_even(float magnification, int expected)
    {
        var side = new PlayerGameStats { gunLevelData = new GunLevelData(0f, 0f, 0f, 0f, magnification) };

        Assert.Equal(expected, side.GetMagnification());
    }

    [Fact]
    public void Bonus_penetration_and_damage_add_the_gun_and_the_ammunition()
    {
        var side = new PlayerGameStats
        {
            gunLevelData = new GunLevelData(0f, 30.5f, 20f, 0f, 1f),
            hunterLevelData = new HunterLevelData(4f, 1.5f, 6f),
            ammoStats = new BulletStats(7, 15f, 6f, 3),
            winStreakBonusScore = 10f,
        };

        // Damage adds the gun's 30.5 and the bullet's 7. Penetration on the next line adds 20 and
        // 15 as percentages and returns the fraction 0.35.
        Assert.Equal(37.5f, side.GetExtraDamage());
        Assert.Equal(0.35f, side.GetPenetrationPercentage(), 5);
        Assert.Equal(0.2f, side.GetScoreBonus(), 5); // (10 + 4) / 100 + 6 / 100
        // Both values come from the hunter's level alone; the gun and the ammunition add nothing
        // to them.
        Assert.Equal((1.5f, 6f), (side.GetSlowMotion(), side.GetZoomTime()));
    }

    [Fact]
    public void Each_scored_turn_adds_to_the_score_and_keeps_the_one_before()
    {
        using var match = new MatchFixture();
        match.Stage.isHumanPlayerTurn = true;

        match.Player.SetRoundScore(120, null, false);
        match.Player.SetRoundScore(30, null, true);

        // The previous score is the total before the latest turn, so 120 after turns of 120 and
        // 30. The flag is that of the latest turn, which was scored with true.
        Assert.Equal((150, 120, true), (match.Player.Score, match.Player.PreviousScore, match.Player.HitBrainOrHeartThisRound));
        Assert.Equal([120, 30], match.Player.AllPlayerRoundScores.Select(t => t.score));
        // Both turns were scored with null as the second argument, which is recorded as a miss.
        Assert.All(match.Player.AllPlayerRoundScores, t => Assert.Equal(ScoreShotType.Miss, t.shotType));
        Assert.All(match.Player.AllPlayerRoundScores, t => Assert.True(t.isHuman));
    }
}
