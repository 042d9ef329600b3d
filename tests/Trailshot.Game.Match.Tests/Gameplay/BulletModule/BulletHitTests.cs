/*
 * Fires bullets around a standing doe and checks the single report each flight must yield: hit or
 * miss, zones crossed, precision and hit point. A test builds its own BulletFixture, fires, steps
 * the headless host through simulated time and reads Reports, which the fixture fills as an
 * observer of the finish-travel channel. An empty list at one moment and a single entry later pin
 * down when a flight ended.
 */
using System.Numerics;
using Scripts.Modules.Gameplay.AnimalModule;
using Scripts.Modules.Gameplay.ScoreModule;
using Trailshot.Engine.Physics;

namespace Trailshot.Game.Tests.Gameplay.BulletModule;

public class BulletHitTests
{
    public enum Aim
    {
        Brain,
        Heart,
        Haunch,
    }

    /// <summary>
    /// The brain row expects the head flag as well, while the haunch row expects a hit with no zone
    /// flag at all.
    /// </summary>
    [Theory]
    [InlineData(Aim.Brain, true, false, true)]
    [InlineData(Aim.Heart, false, true, false)]
    [InlineData(Aim.Haunch, false, false, false)]
    public void A_shot_through_the_animal_reports_one_hit_with_the_zones_it_crossed(Aim aim, bool brain, bool heart, bool head)
    {
        using var f = new BulletFixture();
        var target = aim switch
        {
            Aim.Brain => f.BrainAt,
            Aim.Heart => f.HeartAt,
            _ => f.HaunchAt,
        };
        var bullet = f.FireFromRight(target);

        // The 10 units take about 0.17 s at 60 units a second. Three seconds also outlast the
        // bullet's two-second life, so a second report at its end would make Assert.Single fail.
        f.Host.StepSeconds(3f);

        var report = Assert.Single(f.Reports);
        Assert.True(report.HasHitAnimal);
        Assert.Equal(brain, report.HasHitBrain);
        Assert.Equal(heart, report.HasHitHeart);
        Assert.Equal(head, report.HasHitHead);
        Assert.True(report.DamageDealt > 0);
        Assert.NotEqual(ScoreShotType.Miss, report.ScoreShotType);
        Assert.NotNull(report.AnimationFrameOnHit);
        Assert.Equal(1, f.Animal.numberOfShotsOnTheAnimal);

        // The entry wound is on the animal's right flank, so it falls the other way.
        Assert.True(report.HitPoint.X > target.X);
        Assert.True(bullet.IsDestroyed);
    }

    [Theory]
    [InlineData(Aim.Brain)]
    [InlineData(Aim.Heart)]
    public void An_organ_hit_is_full_precision_and_a_body_hit_is_not(Aim aim)
    {
        using var f = new BulletFixture();
        f.FireFromRight(aim == Aim.Brain ? f.BrainAt : f.HeartAt);
        f.Host.StepSeconds(3f);

        Assert.Equal(1f, Assert.Single(f.Reports).ScoreMultiplierByPrecision);

        // A new fixture resets the static state and installs its own locator, so everything about
        // f has to be asserted before this point.
        using var g = new BulletFixture();
        g.FireFromRight(g.HaunchAt);
        g.Host.StepSeconds(3f);

        Assert.True(Assert.Single(g.Reports).ScoreMultiplierByPrecision < 1f);
    }

    [Fact]
    public void A_shot_into_the_sky_misses_once_the_animal_is_passed_with_the_missed_point()
    {
        using var f = new BulletFixture();
        // Fired straight up, the bullet touches nothing. It starts about 10.05 units from the
        // animal, so it counts as past it after roughly 0.17 s; at the 0.1 s check it has flown
        // only 6 units.
        var bullet = f.FireAlong(new Vector3(10f, 1f, 0f), Vector3.UnitY);

        // 10 units away and 60 units a second: not yet after a sixth of a second.
        f.Host.StepSeconds(0.1f);
        Assert.Empty(f.Reports);

        f.Host.StepSeconds(3f);
        var report = Assert.Single(f.Reports);
        Assert.False(report.HasHitAnimal);
        Assert.Equal(ScoreShotType.Miss, report.ScoreShotType);
        // A bullet that passes the animal reports Vector3.One, whereas the ground, obstacle and
        // end-of-life misses below report Vector3.Zero, so the value tells the two kinds of miss
        // apart.
        Assert.Equal(Vector3.One, report.HitPoint);
        Assert.Equal(Vector3.One, report.HitPointInAnimalLocalPosition);
        Assert.Null(report.AnimationFrameOnHit);
        Assert.Equal(0f, report.ScoreMultiplierByPrecision);
        Assert.True(bullet.IsDestroyed);
    }

    [Fact]
    public void A_shot_into_the_ground_in_front_of_the_animal_misses_at_the_zero_point()
    {
        using var f = new BulletFixture();
        // Descending at 45 degrees from (10, 1, 0), the bullet meets the ground at (9, 0, 0) after
        // about 1.4 units, long before it could count as having passed the animal.
        f.FireAlong(new Vector3(10f, 1f, 0f), Vector3.Normalize(new Vector3(-1f, -1f, 0f)));

        f.Host.StepSeconds(3f);

        var report = Assert.Single(f.Reports);
        Assert.False(report.HasHitAnimal);
        Assert.Equal(ScoreShotType.Miss, report.ScoreShotType);
        Assert.Equal(Vector3.Zero, report.HitPoint);
        // Unlike the miss into the sky, a miss on the ground still carries an animation frame.
        Assert.NotNull(report.AnimationFrameOnHit);
        Assert.Equal(0, f.Animal.numberOfShotsOnTheAnimal);
    }

    [Fact]
    public void An_obstacle_between_hunter_and_animal_stops_the_bullet_as_a_miss()
    {
        using var f = new BulletFixture();
        var rock = new Trailshot.Engine.Core.SceneObject("Rock") { Layer = HitLayers.TerrainObstacle };
        // The rock sits halfway along the 10-unit path of the shot from the right, so it is met
        // before any part of the heart zone.
        rock.Transform.Position = f.HeartAt + new Vector3(5f, 0f, 0f);
        rock.AddComponent<BoxCollider>();
        f.Host.Step();

        f.FireFromRight(f.HeartAt);
        f.Host.StepSeconds(3f);

        var report = Assert.Single(f.Reports);
        Assert.False(report.HasHitAnimal);
        Assert.False(report.HasHitHeart);
        Assert.Equal(Vector3.Zero, report.HitPoint);
    }

    [Fact]
    public void A_bullet_that_never_gets_anywhere_reports_a_miss_at_the_end_of_its_two_second_life()
    {
        using var f = new BulletFixture();
        // With no speed and no direction the bullet stays where it is, so only its lifetime can
        // end the flight: nothing at 1.9 s, one report by 2.1 s.
        f.FireAlong(new Vector3(10f, 5f, 0f), Vector3.Zero, speed: 0f);

        f.Host.StepSeconds(1.9f);
        Assert.Empty(f.Reports);

        f.Host.StepSeconds(0.2f);
        var report = Assert.Single(f.Reports);
        Assert.False(report.HasHitAnimal);
        Assert.Equal(Vector3.Zero, report.HitPoint);

        f.Host.StepSeconds(3f);
        Assert.Single(f.Reports);
    }

    [Fact]
    public void A_hit_that_ends_the_flight_does_not_report_again_when_its_life_runs_out()
    {
        using var f = new BulletFixture();
        f.FireFromRight(f.HeartAt);

        // The hit comes after about 0.17 s. The later 3 s carry the clock past the two-second
        // life, where a report not tied to the hit would show up.
        f.Host.StepSeconds(0.5f);
        Assert.Single(f.Reports);

        f.Host.StepSeconds(3f);
        Assert.Single(f.Reports);
    }

    [Fact]
    public void The_heart_zone_alone_without_a_body_to_touch_is_not_a_hit()
    {
        using var f = new BulletFixture();
        foreach (var collider in f.Animal.SceneObject.GetComponentsInChildren<Collider>())
        {
            // Only the body colliders are switched off. The heart zone lies on another layer and
            // stays active, which is why it is still reported as crossed below.
            if (collider.SceneObject.Layer == HitLayers.Animal)
            {
                collider.Enabled = false;
            }
        }

        f.FireFromRight(f.HeartAt);
        f.Host.StepSeconds(3f);

        var report = Assert.Single(f.Reports);
        Assert.False(report.HasHitAnimal);
        Assert.True(report.HasHitHeart);
        Assert.Equal(ScoreShotType.Miss, report.ScoreShotType);
        Assert.Equal(0, report.DamageDealt);
    }

    [Fact]
    public void A_slow_bullet_still_reaches_an_animal_farther_than_it_flies_in_two_seconds()
    {
        using var f = new BulletFixture();
        var from = f.HeartAt + new Vector3(120f, 0f, 0f);
        // 120 units at 42 units a second take about 2.9 s, so a fixed two-second life would end
        // the flight early. At 2.5 s the bullet has covered 105 units and must still be flying; by
        // 3.5 s it has had time for 147.
        f.FireAlong(from, -Vector3.UnitX, speed: 42f);

        f.Host.StepSeconds(2.5f);
        Assert.Empty(f.Reports);

        f.Host.StepSeconds(1f);
        var report = Assert.Single(f.Reports);
        Assert.True(report.HasHitAnimal);
        Assert.True(report.HasHitHeart);
    }
}
