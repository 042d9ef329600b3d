/*
 * Exercises the two components that turn a simple SendFx call into a burst on the effect manager.
 * Each writes the call's values into its own config, so values left out of a later call remain
 * from the earlier one. The constructor wires the middle-of-screen starter to the fixture's
 * config; the simple starter is created in the tests that need it. Results are read from the
 * starter's config, the manager's running bursts and the recorded arrivals.
 */
using System.Numerics;
using KorvoPackage.CurrencyTravelEffectManager;
using Trailshot.Engine.Core;
using Trailshot.Engine.Logging;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;

namespace Trailshot.Game.Tests.KorvoPackage.TravelCurrencyEffect;

public sealed class CurrencyTravellerStarterTests : IDisposable
{
    private readonly TravelEffectFixture _fx = new();
    private readonly CurrencyTravellerFromMidleOfScreenToCoinsStaticEfectStarter _starter;
    private readonly Transform _middle;

    public CurrencyTravellerStarterTests()
    {
        _middle = new SceneObject("Middle").Transform;
        // The middle is placed well away from the origin, so a burst that started at zero would be
        // noticed.
        _middle.Position = new Vector3(-500, 40, 0);
        _starter = new SceneObject("Starter").AddComponent<CurrencyTravellerFromMidleOfScreenToCoinsStaticEfectStarter>();
        _starter.middleOfTheScreenTransform = _middle;
        _starter.config = _fx.Config(5);
        _starter.config.maxDelayTime = 0.2f;
        _starter.config.maxFollowTime = 0.5f;
    }

    [Fact]
    public void A_zero_start_position_starts_the_burst_at_the_middle_of_the_screen()
    {
        // No start position is passed here, which the starter treats as zero and replaces with the
        // middle transform's position.
        _starter.SendFx(_fx.Target, null, null, 0, 0);

        var icons = Assert.Single(_fx.Manager.effectInScene).effectObjects;
        Assert.Equal(_middle.Position, _starter.config.startPosition);
        Assert.Equal(CurrencyTravelEffectType.RANDOM_DIRECTION, _starter.config.create);
        // Icons scatter up to 100 units on each axis around -500, 40, which gives -600 to -400
        // here and -60 to 140 for Y.
        Assert.All(icons, i => Assert.InRange(i.Transform.Position.X, -600f, -400f));
        Assert.All(icons, i => Assert.InRange(i.Transform.Position.Y, -60f, 140f));
    }

    [Fact]
    public void A_call_that_leaves_values_out_keeps_the_previous_calls_target_template_and_count()
    {
        _starter.SendFx(_fx.Target, null, null, 0, 0, objectIndex: 1, effectCount: 3, startpos: new Vector3(10, 10, 0));
        // Only the start position is new. The null target and the omitted template and count must
        // fall back to what the first call stored.
        _starter.SendFx(null, null, null, 0, 0, startpos: new Vector3(20, 20, 0));

        Assert.Equal(2, _fx.Manager.effectInScene.Count);
        var targets = _fx.Manager.effectInScene.SelectMany(b => b.effectObjects).Select(i => i.GetComponent<CurrencyTravelEffectBehaviour>()!.target);
        Assert.All(targets, t => Assert.Equal(_fx.Target.Position, t));
        Assert.All(_fx.Manager.effectInScene, b => Assert.Equal(3, b.effectObjects.Count));
        Assert.All(_fx.Manager.effectInScene.SelectMany(b => b.effectObjects), i => Assert.Equal(1, i.index));
        // Drift and flight take at most 0.2 + 0.5 = 0.7 seconds, so one second is enough for both
        // bursts of three.
        _fx.Host.StepSeconds(1f);
        Assert.Equal(6, _fx.Arrivals.Count);
    }

    [Fact]
    public void The_counter_starts_one_second_after_the_call_and_reaches_its_value_a_third_of_a_second_later()
    {
        var canvas = new SceneObject("Canvas");
        UIBuilder.Canvas(canvas);
        var counter = UIBuilder.Label(canvas.Transform, "Cash", "Before", 40, Color.White);

        _starter.SendFx(_fx.Target, null, counter, 100, 250);

        // The checks fall at 0.95, 1.10 and 1.35 seconds: before the count starts, during it, and
        // just after its end at about 1.33.
        _fx.Host.StepSeconds(0.95f);
        Assert.Equal("Before", counter.Text);
        _fx.Host.StepSeconds(0.15f);
        // The upper bound of 249 proves the counter is still on its way to 250.
        Assert.InRange(int.Parse(counter.Text, System.Globalization.CultureInfo.InvariantCulture), 100, 249);
        _fx.Host.StepSeconds(0.25f);
        Assert.Equal("250", counter.Text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Without_an_effect_manager_a_starter_logs_and_sends_nothing(bool middleOfScreenStarter)
    {
        // The manager is removed at once, so no frame has to pass before the starters look for it.
        _fx.Runtime.DestroyImmediate(_fx.Manager);
        var simple = new SceneObject("Simple").AddComponent<CurrencyTravellerEfectStarter>();
        simple.config = _fx.Config(2);

        if (middleOfScreenStarter)
        {
            _starter.SendFx(_fx.Target, null, null, 0, 10);
        }
        else
        {
            simple.SendFx(_fx.Target, _middle);
        }

        Assert.True(_fx.Host.Logs.Contains(LogLevel.Error, "ERROR: no effect manager in scene"));
        // Inactive objects are searched too, so a hidden icon would also count as sent.
        Assert.Empty(_fx.Runtime.FindObjectsOfType<CurrencyTravelEffectOb>(includeInactive: true));
    }

    [Fact]
    public void The_simple_starter_starts_from_the_given_point_or_else_its_own()
    {
        var own = new SceneObject("Own").Transform;
        own.Position = new Vector3(0, 800, 0);
        var simple = new SceneObject("Simple").AddComponent<CurrencyTravellerEfectStarter>();
        simple.startPosition = own;
        simple.config = _fx.Config(1);

        // A null target leaves the config's own target in place, while the given point wins over
        // the starter's own.
        simple.SendFx(null, _middle);
        Assert.Equal(_middle.Position, simple.config.startPosition);
        Assert.Same(_fx.Target, simple.config.target);

        // This call passes no point, so the starter uses its own transform.
        simple.DEBUG_SendFx();
        Assert.Equal(own.Position, simple.config.startPosition);
        // No frame is stepped between the calls, so both bursts are still running.
        Assert.Equal(2, _fx.Manager.effectInScene.Count);
    }

    public void Dispose() => _fx.Dispose();
}
