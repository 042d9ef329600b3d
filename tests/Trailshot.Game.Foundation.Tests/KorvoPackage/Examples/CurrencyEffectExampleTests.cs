/*
 * Runs two example scripts that start currency travel effects, using a fixture that supplies the
 * host, the effect manager, the target and the configuration. One test clicks a button and checks
 * where the burst starts; the other calls its script directly and inspects the icons created.
 */
using System.Numerics;
using KorvoPackage.CurrencyTravelEffectManager;
using KorvoPackage.Examples;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;
using Trailshot.Game.Tests.KorvoPackage.TravelCurrencyEffect;

namespace Trailshot.Game.Tests.KorvoPackage.Examples;

public sealed class CurrencyEffectExampleTests : IDisposable
{
    private readonly TravelEffectFixture _fx = new();

    [Fact]
    public void Each_test_button_sends_a_burst_from_where_it_stands()
    {
        var canvas = UIBuilder.Canvas(new SceneObject("Canvas"));
        var left = UIBuilder.Button(canvas.Transform, "Left", "Left", Color.Gray, Color.White).At(new Vector2(0, 0), new Vector2(100, 100), new Vector2(200, 100));
        // Its offset of -100 canvas units from the right edge is -50 pixels at half scale, so the
        // expected x of 490 puts that edge at 540; y is 100 * 0.5 = 50.
        var right = UIBuilder.Button(canvas.Transform, "Right", "Right", Color.Gray, Color.White).At(new Vector2(1, 0), new Vector2(-100, 100), new Vector2(200, 100));
        var starter = new SceneObject("Starter").AddComponent<CurrencyTravellerEfectStarter>();
        starter.config = _fx.Config(3);
        var script = new SceneObject("Collect").AddComponent<TestCollectCoins>();
        // The buttons and the starter are assigned before the host steps, so the script has them
        // by its first frame.
        script.buttons = [left, right];
        script.effectStarter = starter;
        _fx.Host.Step();

        // The left button would start at x = 50, so the expected 490 shows that the clicked button
        // decides the position.
        _fx.Host.Click("Right");

        // The button's corner pivot in screen pixels (y up), at half a pixel per canvas unit.
        Assert.Equal(new Vector3(490, 50, 0), starter.config.startPosition);
        Assert.Single(_fx.Manager.effectInScene);
    }

    [Fact]
    public void The_ui_test_script_sends_its_count_of_its_template_to_its_target()
    {
        var starter = new SceneObject("Starter").AddComponent<CurrencyTravellerFromMidleOfScreenToCoinsStaticEfectStarter>();
        starter.config = _fx.Config(1);
        var script = new SceneObject("Send").AddComponent<TravelUiCurrencyTestScript>();
        script.target = _fx.Target;
        script.effectCount = 4;
        script.effectIndex = 1;

        script.SendCurrency();

        var burst = Assert.Single(_fx.Manager.effectInScene);
        // effectCount sets how many icons make up the one burst, and effectIndex is carried by
        // each of them.
        Assert.Equal(4, burst.effectObjects.Count);
        Assert.All(burst.effectObjects, icon => Assert.Equal(1, icon.index));
        Assert.Same(_fx.Target, starter.config.target);
    }

    public void Dispose() => _fx.Dispose();
}
