using Scripts.Modules.Gameplay;
using Scripts.Modules.Gameplay.AnimalModule;
using Scripts.Modules.Gameplay.BulletModule;
using Scripts.Modules.Gameplay.Helpers;
using Scripts.Modules.Gameplay.ScoreModule;
using Trailshot.Engine.Core;

namespace Trailshot.Game.Tests.Gameplay.Helpers;

public sealed class HitCalculatorHelperTests
{
    // Brain ramp over 0.2 units, heart ramp over 0.4 units.
    private static readonly AnimalStats Stats = new() { brainMaxPrecisionDistance = 0.2f, heartMaxPrecisionDistance = 0.4f, toughnessPercentage = 0.25f };

    [Theory]
    [InlineData(0f, 0.3f, false, true, false, 1f)] // the brain itself, whatever the heart distance
    [InlineData(0.5f, 0f, true, false, true, 1f)] // the heart itself
    [InlineData(0.2f, 0.9f, false, true, false, 0.1f)] // head zone at the brain's maximum distance
    [InlineData(0.5f, 0.9f, false, true, false, 0.1f)] // beyond it stays at the minimum
    [InlineData(0.1f, 0.9f, false, true, false, 0.55f)] // half way: 10 + 90 * 0.5
    [InlineData(0.9f, 0.1f, true, false, true, 0.775f)] // heart zone, a quarter of the heart's ramp
    [InlineData(0.9f, 0.1f, false, false, true, 0.775f)] // heart zone flag alone still measures from the heart
    [InlineData(0.05f, 0.1f, false, false, false, 0.775f)] // body hit: measured from the brain
    public void Score_precision_follows_the_organ_whose_zone_was_hit(float toBrain, float toHeart, bool isHeart, bool isBrain, bool isYellow, float expected)
    {
        Assert.Equal(expected, HitCalculatorHelper.GetPrecisionMultiplierForScore(Stats, toBrain, toHeart, isHeart, isBrain, isYellow), 5);
    }

    [Theory]
    [InlineData(0f, false, true, 1f)] // the brain itself
    [InlineData(0f, true, false, 1f)] // the heart itself
    [InlineData(0.3f, false, false, 0.5f)] // a body hit
    [InlineData(0f, false, false, 0.5f)] // a body hit, however close to an organ
    [InlineData(0.2f, false, true, 0.49f)] // head zone at the brain's maximum: a little under a body hit
    [InlineData(0.1f, false, true, 0.74f)] // half way: 49 + 50 * 0.5
    [InlineData(0.1f, true, false, 0.865f)] // heart zone, a quarter of the heart's ramp
    public void Damage_precision_is_one_on_an_organ_half_on_the_body_and_a_ramp_in_a_zone(float toCritical, bool isHeart, bool isBrain, float expected)
    {
        Assert.Equal(expected, HitCalculatorHelper.GetPrecisionMultiplierForDamage(Stats, toCritical, isHeart, isBrain), 5);
    }

    [Theory]
    [InlineData(0f, 0, true, false, ScoreShotType.Perfect)] // the first hit killed, on the brain
    [InlineData(-5f, 0, false, true, ScoreShotType.Perfect)] // the first hit killed, on the heart
    [InlineData(0f, 0, false, false, ScoreShotType.OneShot)] // the first hit killed, on neither organ
    [InlineData(0f, 1, true, false, ScoreShotType.Nice)] // a kill after an earlier hit is classed by precision
    [InlineData(40f, 0, true, false, ScoreShotType.Nice)] // not a kill
    public void A_killing_first_hit_is_perfect_or_one_shot(float hp, int earlierHits, bool brain, bool heart, ScoreShotType expected)
    {
        Assert.Equal(expected, HitCalculatorHelper.GetScoreShotType(0.75f, hp, 1, earlierHits, brain, heart));
    }

    [Theory]
    [InlineData(0.75f, ScoreShotType.Nice)]
    [InlineData(0.70f, ScoreShotType.Nice)]
    [InlineData(0.65f, ScoreShotType.Great)]
    [InlineData(0.50f, ScoreShotType.Great)]
    [InlineData(0.45f, ScoreShotType.Good)]
    [InlineData(0.10f, ScoreShotType.Good)]
    public void Other_hits_are_classed_by_precision(float precision, ScoreShotType expected)
    {
        Assert.Equal(expected, HitCalculatorHelper.GetScoreShotType(precision, 0f, 2, 1, false, false));
    }

    [Theory]
    [InlineData(12.5f, 12)]
    [InlineData(13.5f, 14)]
    [InlineData(12.4f, 12)]
    [InlineData(12.6f, 13)]
    public void Damage_rounds_half_to_even(float extraDamage, int expected)
    {
        using var match = new MatchFixture();
        match.Stage.isHumanPlayerTurn = true;
        match.Player.gunLevelData!.damage = extraDamage;
        match.Player.ammoStats!.damage = 0;

        Assert.Equal(expected, HitCalculatorHelper.GetDamageDealt(new BulletStats(999, 0f, 0f, 1), 1f));
    }

    [Fact]
    public void Damage_is_the_playing_sides_whatever_bullet_is_passed()
    {
        using var match = new MatchFixture();
        var bullet = new BulletStats(999, 0f, 0f, 1);

        match.Stage.isHumanPlayerTurn = true;
        Assert.Equal(25, HitCalculatorHelper.GetDamageDealt(bullet, 0.5f)); // (40 + 10) * 0.5

        match.Stage.isHumanPlayerTurn = false;
        Assert.Equal(12, HitCalculatorHelper.GetDamageDealt(bullet, 0.5f)); // (20 + 5) * 0.5 = 12.5, to even
    }

    [Theory]
    [InlineData(0.25f, 0f, 1.5f)] // 2 * 0 + (2 - 2 * 0.25)
    [InlineData(0.25f, 0.5f, 2.5f)] // 2 * 0.5 + 1.5
    [InlineData(1f, 0f, 0f)] // full toughness and no gear penetration: the bullet stops at the skin
    public void Penetration_grows_with_the_gear_and_shrinks_with_toughness(float toughness, float gear, float expected)
    {
        using var match = new MatchFixture();
        var stats = new AnimalStats { toughnessPercentage = toughness };

        Assert.Equal(expected, HitCalculatorHelper.GetPenetrationDistance(stats, gear), 5);
    }

    [Fact]
    public void Without_a_match_the_penetration_base_is_one()
    {
        StaticState.ResetAll();
        Assert.Null(GameplaySceneManager.Instance);

        Assert.Equal(1.25f, HitCalculatorHelper.GetPenetrationDistance(new AnimalStats { toughnessPercentage = 0.25f }, 0.5f), 5);
    }

    [Theory]
    [InlineData(0f, 1f, 10f, 100f, 1f)]
    [InlineData(2f, 1f, 10f, 100f, 0.1f)]
    [InlineData(0.5f, 1f, -50f, 50f, 0f)] // clamped at 0
    [InlineData(0f, 1f, 50f, 150f, 1f)] // clamped at 100 %
    [InlineData(0.3f, 0f, 10f, 100f, 0.1f)] // a zone without a ramp gives its minimum
    public void The_general_ramp_is_clamped_to_its_range(float distance, float max, float lo, float hi, float expected)
    {
        Assert.Equal(expected, HitCalculatorHelper.GetPrecisionMultiplier(distance, max, lo, hi), 5);
    }
}
