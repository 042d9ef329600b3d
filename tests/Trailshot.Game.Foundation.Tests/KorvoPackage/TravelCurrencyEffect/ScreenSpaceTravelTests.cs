/*
 * Runs one burst from start to finish on a canvas, from the middle-of-screen starter through the
 * effect manager to a counter in a header. Instead of reading transforms, it compares the
 * rectangles that were drawn with those of the middle element and the counter. The fixture's
 * recorded arrivals tell the frame loop when to stop.
 */
using System.Numerics;
using KorvoPackage.CurrencyTravelEffectManager;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;

namespace Trailshot.Game.Tests.KorvoPackage.TravelCurrencyEffect;

public sealed class ScreenSpaceTravelTests : IDisposable
{
    private readonly TravelEffectFixture _fx = new();

    [Fact]
    public void Icons_under_a_canvas_burst_around_the_middle_element_and_land_on_the_counter()
    {
        var canvas = new SceneObject("Canvas");
        UIBuilder.Canvas(canvas);
        var layer = UIBuilder.Element(canvas.Transform, "FxLayer").Stretched();
        var header = UIBuilder.Element(canvas.Transform, "Header").At(new Vector2(1, 1), new Vector2(-40, -40), new Vector2(400, 120));
        // The counter is nested in a header anchored to the top right corner, so its local offset
        // alone does not give its place on the screen.
        var counter = UIBuilder.Element(header.Transform, "CashCounter").At(new Vector2(0.5f, 0.5f), new Vector2(-120, 10), new Vector2(60, 60));
        var middle = UIBuilder.Element(canvas.Transform, "Middle");
        // The fixture's world-space icon in slot 0 is replaced by a UI one before the first burst
        // uses it.
        _fx.Manager.effectReferenceList[0] = CurrencyEffectIconTemplate.Create("Coin", CurrencyIconArt.Coin());
        var starter = new SceneObject("Starter").AddComponent<CurrencyTravellerFromMidleOfScreenToCoinsStaticEfectStarter>();
        starter.middleOfTheScreenTransform = middle.Transform;
        starter.config = new CurrencyTravelEffectConfig { maxDelayTime = 0.3f, maxFollowTime = 0.6f, maxStartForce = new Vector3(200, 200, 0), minStartForce = new Vector3(-200, -200, 0) };
        _fx.Host.Step();

        starter.SendFx(counter.Transform, layer.Transform, null, 0, 5, objectIndex: 0, effectCount: 5);
        // The icons are captured while the burst runs, because it leaves effectInScene once they
        // have all arrived.
        var icons = Assert.Single(_fx.Manager.effectInScene).effectObjects.Select(i => i.GetComponent<UIRect>()!).ToList();
        var lastDrawn = new Dictionary<UIRect, ScreenRect>();
        _fx.Host.Step();
        var centre = middle.DrawRect.Center;
        // A scatter of 100 on both axes reaches 100 * sqrt(2) at a corner. The extra 5 covers one
        // frame of drift: 200 * sqrt(2) / 60 is about 4.7.
        Assert.All(icons, i => Assert.InRange(Vector2.Distance(i.DrawRect.Center, centre), 0f, 100f * MathF.Sqrt(2f) + 5f));
        Assert.Contains("Coin", _fx.Host.Renderer.SpriteNames);

        // Drift and flight take at most 0.3 + 0.6 = 0.9 seconds, so 120 frames only bound the loop
        // if an icon fails to arrive.
        for (var frame = 0; frame < 120 && _fx.Arrivals.Count < 5; frame++)
        {
            // An icon is drawn in a frame and sent home at that frame's end, so read what the frame drew.
            var flying = icons.Where(i => i.SceneObject.ActiveSelf).ToList();
            _fx.Host.Step();
            foreach (var icon in flying)
            {
                lastDrawn[icon] = icon.DrawRect;
            }
        }

        Assert.Equal(5, _fx.Arrivals.Count);
        Assert.All(icons, i => Assert.InRange(Vector2.Distance(lastDrawn[i].Center, counter.DrawRect.Center), 0f, 0.5f));
        // Icons stay under the effect layer even after they have landed.
        Assert.All(icons, i => Assert.Same(layer.Transform, i.Transform.Parent));
    }

    public void Dispose() => _fx.Dispose();
}
