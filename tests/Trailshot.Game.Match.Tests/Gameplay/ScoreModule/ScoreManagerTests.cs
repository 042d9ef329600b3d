/*
 * Checks how a turn's score is worked out from the bullets fired, their precision and the animal
 * killed, and how it is written to the side whose turn it is. `MatchFixture` supplies the stage,
 * both sides and a `ScoreManager` working on them. Tests either set the manager's counters
 * directly or feed them through `SetBulletPrecision` and the shot notification. `OnStartRound`
 * clears these counters, so it has to come before the shots of a turn and `UpdateScore` after
 * them.
 */
using Scripts.Modules.Gameplay.AnimalModule;
using Scripts.Modules.Gameplay.CameraModule.Listeners;
using Scripts.Modules.Gameplay.BulletModule;
using Scripts.Modules.Gameplay.ScoreModule;
using Trailshot.Engine.Core;

namespace Trailshot.Game.Tests.Gameplay.ScoreModule;

public sealed class ScoreManagerTests : IDisposable
{
    private readonly MatchFixture _match = new();

    private ScoreManager Score => _match.Score;

    public void Dispose() => _match.Dispose();

    [Fact]
    public void Misses_do_not_count_towards_the_mean_precision()
    {
        Score.SetBulletPrecision(1f, false);
        Score.SetBulletPrecision(0f, false);
        Score.SetBulletPrecision(0.5f, false);

        Assert.Equal([1f, 0.5f], Score.GetBulletsHitPrecisionList());
        // (1 + 0.5) / 2 = 0.75. With the miss counted the mean would be 0.5.
        Assert.Equal(0.75f, Score.GetPrecisionMultiplier(), 5);
        Assert.Equal(75, Score.GetRoundPrecision());
        Assert.Equal(45, Score.GetPrecisionScore()); // 0.75 * 200 * 0.3
    }

    [Fact]
    public void A_turn_of_misses_scores_no_precision()
    {
        Score.SetBulletPrecision(0f, false);
        Score.SetBulletPrecision(0f, false);

        // Both misses are left out, so the list is empty and the mean must be 0 without a division
        // by zero.
        Assert.Equal(0f, Score.GetPrecisionMultiplier());
        Assert.Equal(0, Score.GetPrecisionScore());
        Assert.Equal(0, Score.GetRoundPrecision());
    }

    /// <summary>
    /// The entry used is the bullet count less one, held at the last entry: two bullets read entry
    /// 1, and seven read entry 2 of a table of three. A count of 0 has no entry and gives 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)] // no bullet: nothing to multiply
    [InlineData(1, 1f)] // a first-bullet kill uses entry 0
    [InlineData(2, 0.75f)]
    [InlineData(3, 0.5f)]
    [InlineData(7, 0.5f)] // more bullets than entries: the last entry
    public void The_kill_multiplier_depends_on_the_bullets_used(int bullets, float expected)
    {
        Score.bulletsUsed = bullets;

        Assert.Equal(expected, Score.GetAnimalScoreMultiplier());
    }

    /// <summary>
    /// The animal is worth 200 and the multiplier for two bullets is 0.75, which gives the base of
    /// 150. The hunter and ammunition bonuses are percentages that are added together before they
    /// raise the base. The last two rows end in a half on purpose: 157.5 goes up to 158 and 154.5
    /// goes down to 154, which ordinary rounding up would get wrong.
    /// </summary>
    [Theory]
    [InlineData(1, 0f, 0f, 200)]
    [InlineData(2, 0f, 0f, 150)]
    [InlineData(1, 10f, 5f, 230)] // 200 + 0.15 * 200
    [InlineData(2, 5f, 0f, 158)] // 150 * 1.05 = 157.5, to even
    [InlineData(2, 3f, 0f, 154)] // 150 * 1.03 = 154.5, to even
    public void A_kill_scores_the_animal_by_bullets_raised_by_the_shooters_bonus(int bullets, float hunterBonus, float ammoBonus, int expected)
    {
        // The turn flag selects the side whose bonuses count, so it must match the side set up on
        // the next lines.
        _match.Stage.isHumanPlayerTurn = true;
        _match.Player.hunterLevelData!.scoreBonus = hunterBonus;
        _match.Player.ammoStats!.scoreBonus = ammoBonus;
        _match.Stage.currentAnimalInstance = DeadAnimal();
        Score.bulletsUsed = bullets;

        Assert.Equal(expected, Score.GetKillScore());
    }

    [Fact]
    public void Only_a_dead_animal_gives_kill_points()
    {
        Score.bulletsUsed = 1;
        Assert.Equal(0, Score.GetKillScore());

        _match.Stage.currentAnimalInstance = DeadAnimal();
        // The same animal as in the other tests, now alive: being set on the stage is not enough
        // to score.
        _match.Stage.currentAnimalInstance.isDead = false;
        Assert.Equal(0, Score.GetKillScore());
    }

    [Fact]
    public void The_opponents_kill_counts_its_win_streak_bonus()
    {
        _match.Stage.isHumanPlayerTurn = false;
        _match.Enemy.winStreakBonusScore = 15f;
        _match.Stage.currentAnimalInstance = DeadAnimal();
        Score.bulletsUsed = 1;

        // 200 * (1 + 15 / 100) = 230, with the bonus taken from the enemy because it is not the
        // human's turn.
        Assert.Equal(230, Score.GetKillScore());
    }

    [Fact]
    public void Scoring_a_turn_writes_it_on_the_playing_side()
    {
        _match.Stage.isHumanPlayerTurn = false;
        _match.Stage.currentRoundIndex = 1;
        _match.Stage.currentAnimalInstance = DeadAnimal();
        // Starting the round resets the bullet count, so it has to precede the shot; the
        // notification below then raises the count to 1 and selects the full kill multiplier.
        Score.OnStartRound();
        Score.ReceiveNotification(new OnShotBulletListenerData(new BulletStats(), default));
        Score.SetBulletPrecision(1f, true);
        // The turn's used ammunition is read from the magazine and not from the score manager's
        // bullet count: a magazine of three with two left gives 1.
        _match.Enemy.currentAmmoAmount = 2;

        Score.UpdateScore(null);

        Assert.Equal(0, _match.Player.Score);
        Assert.Equal(260, _match.Enemy.Score); // kill 200 + precision 60
        var turn = Assert.Single(_match.Enemy.AllPlayerRoundScores);
        // The round is stored counting from one, so index 1 becomes 2. Precision appears twice: as
        // points, 1 * 200 * 0.3 = 60, and as a percentage, 100.
        Assert.Equal(
            (2, 1, 260, true, false, 60f, 100f, ScoreShotType.Miss),
            (turn.round, turn.ammoUsed, turn.score, turn.hitBrainOrHeartThisRound, turn.isHuman, turn.precision, turn.precisionPercentage, turn.shotType));
    }

    [Fact]
    public void The_last_bullets_flag_is_the_turns_and_a_new_turn_starts_clean()
    {
        Score.SetBulletPrecision(1f, true);
        Score.SetBulletPrecision(0.4f, false);
        // Each bullet overwrites the flag, so a hit on the brain or heart followed by another
        // bullet elsewhere leaves it false.
        Assert.False(Score.hitBrainOrHeartThisRound);

        Score.bulletsUsed = 2;
        Score.OnStartRound();

        Assert.Equal((0, false, 0), (Score.bulletsUsed, Score.hitBrainOrHeartThisRound, Score.bulletsPrecision.Count));
    }

    [Fact]
    public void A_missing_shot_type_picture_is_logged_and_none_returned()
    {
        var log = new Trailshot.Engine.Logging.CapturingLogSink();
        // `ScoreData` is given no log of its own, so the message is looked for in the runtime's
        // log, where the sink must be added before the call.
        _match.Host.Runtime.Log.AddSink(log);

        Assert.Null(new ScoreData().GetSpriteForScoreShotType(ScoreShotType.Perfect));
        Assert.Contains(log.Entries, e => e.Message == "ERROR: Couldnt find the requested sprite for the shot type, so im gonna return null");
    }

    [Fact]
    public void An_empty_multiplier_table_is_refused()
    {
        // Validation returns a list of problems: one for the empty table, and none once a single
        // entry exists.
        Assert.Single(new ScoreData().Validate());
        Assert.Empty(new ScoreData { animalScoreMultiplierByUsedBullets = [1f] }.Validate());
    }

    private static AnimalBehaviour DeadAnimal()
    {
        var holder = new SceneObject("Animal");
        // The holder is made inactive before the component is added, so the animal is never
        // attached to an active object.
        holder.SetActive(false);
        var animal = holder.AddComponent<AnimalBehaviour>();
        animal.isDead = true;
        return animal;
    }
}
