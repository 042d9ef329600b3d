/*
 * Covers the life of currency icons under the effect manager: taken from the pool or copied from a
 * template, drifting, flying to the target, then pooled or destroyed. Tests build a config through
 * the fixture, start a burst with it and step the host by frames or seconds. They then compare the
 * manager's pool and running bursts with the arrivals the fixture recorded from the manager's
 * event. RunToArrival is the usual way to get idle icons before a second burst, while Start leaves
 * the burst in flight.
 */
using System.Numerics;
using KorvoPackage.CurrencyTravelEffectManager;
using Trailshot.Engine.Core;
using Trailshot.Engine.Logging;

namespace Trailshot.Game.Tests.KorvoPackage.TravelCurrencyEffect;

public sealed class CurrencyTravelEffectManagerTests : IDisposable
{
    /// <summary>
    /// Length of one frame in seconds, used as slack where a timed event can only happen on a frame
    /// boundary.
    /// </summary>
    private const double Frame = 1.0 / 60.0;

    private readonly TravelEffectFixture _fx = new();

    private CurrencyTravelEffectManager Manager => _fx.Manager;

    /// <summary>
    /// With 4 idle and 10 requested, 4 are reused and 6 are new. With 3 and 2, one stays idle; with
    /// 2 and 2 the pool is emptied exactly.
    /// </summary>
    [Theory]
    [InlineData(4, 10)]
    [InlineData(3, 2)]
    [InlineData(2, 2)]
    public void Idle_icons_of_the_same_template_are_reused_before_new_copies_are_made(int idle, int requested)
    {
        var first = _fx.RunToArrival(_fx.Config(idle));
        Assert.All(first, icon => Assert.False(icon.SceneObject.ActiveSelf));
        Assert.Equal(first, Manager.pool);

        var second = _fx.Start(_fx.Config(requested));

        var reused = System.Math.Min(idle, requested);
        Assert.Equal(requested, second.Count);
        // Reused icons are taken from the front of the pool and keep their order, ahead of any new
        // copies.
        Assert.Equal(first.Take(reused), second.Take(reused));
        Assert.All(second.Skip(reused), icon => Assert.DoesNotContain(icon, first));
        Assert.All(second, icon => Assert.True(icon.SceneObject.ActiveSelf));
        Assert.Equal(idle - reused, Manager.pool.Count);
    }

    [Fact]
    public void Idle_icons_of_another_template_are_not_reused()
    {
        var cash = _fx.RunToArrival(_fx.Config(2, template: 0));

        var gems = _fx.Start(_fx.Config(2, template: 1));

        Assert.All(gems, icon => Assert.DoesNotContain(icon, cash));
        // Both the id and the index of an icon name the template it was copied from, which is what
        // keeps gems from being served out of the cash pool.
        Assert.All(gems, icon => Assert.Equal((1, 1), (icon.id, icon.index)));
        Assert.Equal(cash, Manager.pool);
        Assert.Equal(1, Manager.objectIndex);
    }

    [Fact]
    public void A_change_of_active_scene_starts_a_new_pool_and_forgets_running_bursts()
    {
        var pooled = _fx.RunToArrival(_fx.Config(3));
        _fx.Start(_fx.Config(2));
        // The first burst is already over, so only the second one, which took two of the three
        // pooled icons, is still running.
        Assert.Single(Manager.effectInScene);

        _fx.Game.Load(Trailshot.Game.PlaceholderScenes.Names[0]);

        Assert.Empty(Manager.pool);
        Assert.Empty(Manager.effectInScene);
        var next = _fx.Start(_fx.Config(3));
        // The old icons must not come back, even though the same template and count are asked for
        // again.
        Assert.All(next, icon => Assert.DoesNotContain(icon, pooled));
    }

    [Theory]
    [InlineData(0.4f, true)]
    [InlineData(0.6f, false)]
    public void An_icon_that_starts_within_half_a_unit_of_its_target_is_removed_in_its_first_step(float distance, bool removedAtOnce)
    {
        // One icon is run to arrival first, so the next burst is bound to reuse this known object.
        var icon = Assert.Single(_fx.RunToArrival(_fx.Config(1)));
        // Start points are scattered at random. As a child of the icon, the marker moves along
        // with it and stays exactly the given distance away.
        var marker = new SceneObject("Marker", icon.Transform).Transform;
        marker.LocalPosition = new Vector3(distance, 0, 0);
        var arrivedBefore = _fx.Arrivals.Count;

        // No frame is stepped after this, so an icon that is removed at once must have arrived
        // inside the InstantiateEffect call itself.
        var burst = _fx.Start(_fx.Config(1, target: marker));

        Assert.Equal(removedAtOnce ? 1 : 0, _fx.Arrivals.Count - arrivedBefore);
        Assert.Equal(removedAtOnce, Manager.effectInScene.Count == 0);
        Assert.Equal(removedAtOnce, Manager.pool.Contains(icon));
        Assert.Equal(!removedAtOnce, icon.SceneObject.ActiveSelf);
        // Start returns an empty list when the burst has already ended, hence 0 icons for a
        // distance of 0.4 and 1 for 0.6.
        Assert.Equal(removedAtOnce ? 0 : 1, burst.Count);

        // Nothing is left scheduled on an icon that is already back in the pool.
        Assert.Empty(_fx.Host.Logs.Messages(LogLevel.Warning));
    }

    [Fact]
    public void A_zero_flight_time_lands_the_icon_even_while_the_game_is_paused()
    {
        var config = _fx.Config(2);
        (config.minFollowTime, config.maxFollowTime) = (0f, 0f);
        // With a time scale of zero, game time stands still, so the landing cannot depend on
        // elapsed time.
        _fx.Time.TimeScale = 0f;

        var icons = _fx.Start(config);
        _fx.Host.Step(4);

        Assert.Equal(2, _fx.Arrivals.Count);
        Assert.All(icons, i => Assert.Equal(_fx.Target.Position, i.Transform.Position));
    }

    /// <summary>
    /// CONTINUOUS takes the maximum delay and flight time for each icon, while the variable rule
    /// picks a flight time between minimum and maximum.
    /// </summary>
    [Theory]
    [InlineData(CurrencyTravelFollowType.CONTINUOUS)]
    [InlineData(CurrencyTravelFollowType.VARIABLE_CONTINUOS)]
    public void Drift_delay_and_flight_time_follow_the_timing_rule(CurrencyTravelFollowType follow)
    {
        var config = _fx.Config(6);
        config.follow = follow;
        (config.minDelayTime, config.maxDelayTime) = (0.1f, 0.5f);
        (config.minFollowTime, config.maxFollowTime) = (0.2f, 1.0f);
        var started = _fx.Time.GameTime;

        var icons = _fx.Start(config);
        // Flight times are read before stepping, while the icons still belong to the running
        // burst.
        var flightTimes = icons.Select(i => i.GetComponent<CurrencyTravelEffectBehaviour>()!.followTime).ToList();
        _fx.Host.StepSeconds(2f);

        Assert.Equal(6, _fx.Arrivals.Count);
        var arrivals = _fx.Arrivals.Select(a => a.At - started).ToList();
        if (follow == CurrencyTravelFollowType.CONTINUOUS)
        {
            Assert.All(flightTimes, t => Assert.Equal(1.0f, t));
            // The longest delay of 0.5 plus the longest flight of 1.0 gives 1.5 seconds, with four
            // frames of slack for the changes of phase.
            Assert.All(arrivals, at => Assert.InRange(at, 1.5, 1.5 + (4 * Frame)));
        }
        else
        {
            Assert.All(flightTimes, t => Assert.InRange(t, 0.2f, 1.0f));
            // A constant value could also lie within the range, so at least two of the six must
            // differ.
            Assert.True(flightTimes.Distinct().Count() > 1);
            // The earliest arrival is 0.1 + 0.2 = 0.3 seconds, the latest 0.5 + 1.0 = 1.5 plus the
            // slack.
            Assert.All(arrivals, at => Assert.InRange(at, 0.3, 1.5 + (4 * Frame)));
        }
    }

    [Fact]
    public void Icons_drift_with_their_start_force_and_stay_in_the_box_until_the_flight_brings_them_back()
    {
        var config = _fx.Config(4);
        config.create = CurrencyTravelEffectType.FIXED_DIRECTION;
        config.maxStartForce = new Vector3(600, 0, 0);
        config.maxDelayTime = 1f;
        config.maxFollowTime = 0.5f;
        config.limitedPosition = true;
        config.minPosition = new Vector3(-1000, -1000, -1000);
        config.maxPosition = new Vector3(150, 1000, 1000);
        // The target lies to the left while the force pushes right, so leaving the limit at 150
        // proves the flight has taken over.
        _fx.Target.Position = new Vector3(-300, 0, 0);

        var icons = _fx.Start(config);
        Assert.All(icons, i => Assert.Equal(new Vector3(600, 0, 0), i.GetComponent<CurrencyTravelEffectBehaviour>()!.velocity));
        Assert.All(icons, i => Assert.InRange(i.Transform.Position.X, -100f, 100f));
        // At a steady 600 units a second, 0.9 seconds would carry an icon about 540 units, far
        // past the limit from any start between -100 and 100. The drift of one second is not over
        // yet.
        _fx.Host.StepSeconds(0.9f);
        Assert.All(icons, i => Assert.Equal(150f, i.Transform.Position.X));

        _fx.Host.StepSeconds(0.3f);
        Assert.All(icons, i => Assert.True(i.Transform.Position.X < 150f));
        // This makes 1.6 seconds in total, just past the 1.0 of drift and 0.5 of flight.
        _fx.Host.StepSeconds(0.4f);
        Assert.Equal(4, _fx.Arrivals.Count);
    }

    [Fact]
    public void Icons_destroyed_after_use_still_report_their_template_and_never_reach_the_pool()
    {
        var config = _fx.Config(3, template: 1);
        config.destroyObjectAfterUse = true;

        var icons = _fx.RunToArrival(config);
        // Destruction is not necessarily finished at the moment of arrival, so one more frame runs
        // before IsDestroyed is read.
        _fx.Host.Step();

        Assert.All(_fx.Arrivals, a => Assert.Equal(1, a.Index));
        Assert.All(icons, icon => Assert.True(icon.IsDestroyed));
        Assert.Empty(Manager.pool);
        Assert.Empty(Manager.effectInScene);
    }

    [Fact]
    public void Each_icon_of_a_burst_gets_its_In_trigger_a_little_after_the_one_before()
    {
        // The template is swapped before any burst, so the pool holds no icon without the
        // recording animator.
        Manager.effectReferenceList[0] = TravelEffectFixture.WorldIcon("Animated", withAnimator: true);
        var config = _fx.Config(3);
        // A drift of one second keeps the icons from leaving during the 0.3 seconds observed here.
        config.maxDelayTime = 1f;
        var started = _fx.Time.GameTime;

        var icons = _fx.Start(config);
        _fx.Host.StepSeconds(0.3f);

        var triggers = icons.Select(i => Assert.Single(i.GetComponent<RecordingIconAnimator>()!.Triggers)).ToList();
        Assert.All(triggers, t => Assert.Equal("In", t.Trigger));
        Assert.Equal(started, triggers[0].At);
        // Triggers are 0.075 seconds apart. Each wait can end up to one frame late, so the third
        // icon is allowed two frames, and 1e-6 covers rounding.
        Assert.InRange(triggers[1].At - started, 0.075, 0.075 + Frame + 1e-6);
        Assert.InRange(triggers[2].At - started, 0.15, 0.15 + (2 * Frame) + 1e-6);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    [InlineData(1)]
    public void A_template_index_outside_the_list_or_without_a_template_is_logged_and_skipped(int index)
    {
        // The list holds two templates, so -1 and 2 fall outside it, while index 1 is valid but
        // has nothing to copy.
        Manager.effectReferenceList[1] = null;

        Manager.InstantiateEffect(_fx.Config(3, template: index));

        Assert.True(_fx.Host.Logs.Contains(LogLevel.Error, "the index that we tried to get was: " + index));
        Assert.Empty(Manager.effectInScene);
        Assert.Empty(Manager.SceneObject.Transform.Children);
    }

    [Fact]
    public void A_second_manager_removes_only_its_own_component()
    {
        var host = new SceneObject("Other");
        var duplicate = host.AddComponent<CurrencyTravelEffectManager>();

        // The duplicate is already destroyed when AddComponent returns. Its host object stays
        // alive, since it may carry other components.
        Assert.True(duplicate.IsDestroyed);
        Assert.True(host.IsAlive);
        Assert.Same(Manager, CurrencyTravelEffectManager.instance);
    }

    public void Dispose() => _fx.Dispose();
}
