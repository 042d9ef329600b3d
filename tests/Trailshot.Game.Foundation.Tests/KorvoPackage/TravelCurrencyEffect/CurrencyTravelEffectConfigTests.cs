/*
 * Checks how a travel effect config resolves its target into the space of its icons and draws a
 * start force from its burst rule. The constructor builds a scene with a main camera, a canvas,
 * one UI target, one world target and a possible parent in each space. Each test then pairs a
 * target with a parent and compares GetTarget with a hand-computed point. The force test needs
 * none of those objects and only reads GetStartForce.
 */
using System.Numerics;
using KorvoPackage.CurrencyTravelEffectManager;
using Trailshot.Engine.Core;
using Trailshot.Engine.Spatial;
using Trailshot.Engine.UI;
using Trailshot.Game.Tests.Support;

namespace Trailshot.Game.Tests.KorvoPackage.TravelCurrencyEffect;

public sealed class CurrencyTravelEffectConfigTests : IDisposable
{
    private readonly GameHost _game = new();
    private readonly UIRect _layer;
    private readonly UIRect _uiTarget;
    private readonly Transform _worldTarget;
    private readonly Transform _worldParent;

    public CurrencyTravelEffectConfigTests()
    {
        // A camera at the origin looking along +z, and a 540 x 960 screen.
        new SceneObject("Camera").AddComponent<Camera>();
        var canvas = new SceneObject("Canvas");
        UIBuilder.Canvas(canvas);
        _layer = UIBuilder.Element(canvas.Transform, "Layer").Stretched();
        _uiTarget = UIBuilder.Element(canvas.Transform, "Counter").At(new Vector2(0.5f, 0.5f), new Vector2(100, 200), new Vector2(50, 50));
        // A depth of 10 makes the element's z visible in the results. Its x and y still come from
        // the anchor and offset, as the expected 320, 580 shows.
        _uiTarget.Transform.LocalPosition = new Vector3(0, 0, 10);
        _worldTarget = new SceneObject("Deer").Transform;
        _worldTarget.Position = new Vector3(0, 0, 10);
        _worldParent = new SceneObject("World").Transform;
        // One frame must run before the tests read positions, so that the canvas has been laid out
        // for the screen.
        _game.Host.Step();
    }

    [Fact]
    public void A_world_target_seen_from_screen_space_icons_is_its_screen_point_at_depth_zero()
    {
        var config = new CurrencyTravelEffectConfig { target = _worldTarget, parent = _layer.Transform };

        // The target lies straight ahead of the camera, so it projects to the middle of the 540 x
        // 960 screen: 270, 480. Its distance of 10 is dropped.
        Assert.Equal(new Vector3(270, 480, 0), Round(config.GetTarget()));
    }

    [Fact]
    public void A_screen_space_target_seen_from_world_icons_is_put_into_the_world_through_the_main_camera()
    {
        var config = new CurrencyTravelEffectConfig { target = _uiTarget.Transform, parent = _worldParent };
        var camera = _game.Host.Runtime.Feature<SpatialWorld>().MainCamera!;

        // 100, 200 units from the centre at half a pixel per unit, 10 units in front of the camera.
        var expected = camera.ScreenToWorldPoint(new Vector3(320, 580, 10));
        Assert.Equal(Round(expected), Round(config.GetTarget()));
        Assert.Equal(10f, MathF.Round(config.GetTarget().Z, 3));
    }

    [Fact]
    public void Targets_in_the_icons_own_space_are_taken_as_they_are()
    {
        var screen = new CurrencyTravelEffectConfig { target = _uiTarget.Transform, parent = _layer.Transform };
        // A null parent counts as world space, so the world target needs no conversion.
        var world = new CurrencyTravelEffectConfig { target = _worldTarget, parent = null };

        // The centre 270, 480 plus half of the 100, 200 offset gives 320, 580, and the z of 10 is
        // kept.
        Assert.Equal(new Vector3(320, 580, 10), Round(screen.GetTarget()));
        Assert.Equal(new Vector3(0, 0, 10), world.GetTarget());
    }

    [Theory]
    [InlineData(CurrencyTravelEffectType.FIXED_DIRECTION)]
    [InlineData(CurrencyTravelEffectType.RANDOM_DIRECTION)]
    [InlineData((CurrencyTravelEffectType)7)]
    public void The_start_force_follows_the_burst_rule(CurrencyTravelEffectType rule)
    {
        // The Y range starts at 5, so a zero vector could not pass for a random force. The value 7
        // matches neither named rule and must give no force.
        var config = new CurrencyTravelEffectConfig { create = rule, minStartForce = new Vector3(-10, 5, 0), maxStartForce = new Vector3(10, 50, 2) };

        // Random forces are drawn repeatedly, because a single draw could land in range by luck.
        for (var i = 0; i < 20; i++)
        {
            var force = config.GetStartForce();
            switch (rule)
            {
                case CurrencyTravelEffectType.FIXED_DIRECTION:
                    Assert.Equal(config.maxStartForce, force);
                    break;
                case CurrencyTravelEffectType.RANDOM_DIRECTION:
                    Assert.InRange(force.X, -10f, 10f);
                    Assert.InRange(force.Y, 5f, 50f);
                    Assert.InRange(force.Z, 0f, 2f);
                    break;
                default:
                    Assert.Equal(Vector3.Zero, force);
                    break;
            }
        }
    }

    /// <summary>
    /// Two decimals absorb the float error of the camera and canvas arithmetic.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 2), MathF.Round(v.Y, 2), MathF.Round(v.Z, 2));

    public void Dispose() => _game.Dispose();
}
