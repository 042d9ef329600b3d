/*
 * Checks that the blowing leaves stay unattached while there is no gameplay manager, and attach
 * themselves to its camera once there is one. The test swaps GameplaySceneManager.Instance by hand
 * between host steps.
 */
using System.Numerics;
using Scripts.Modules.Gameplay;
using Scripts.Modules.Tours;
using Trailshot.Engine.Core;
using Trailshot.Engine.Spatial;

namespace Trailshot.Game.Tests.Gameplay.Tours;

public sealed class BlowingLeavesTests : IDisposable
{
    private readonly MatchFixture _match = new();

    public void Dispose() => _match.Dispose();

    [Fact]
    public void The_leaves_wait_for_the_match_camera_then_ride_ahead_of_it()
    {
        // Without a manager the leaves find no camera, and three steps must pass without failure
        // or a parent.
        GameplaySceneManager.Instance = null;
        var leaves = new SceneObject("Leaves").AddComponent<BlowingLeaves>();
        _match.Host.Step(3);
        Assert.Null(leaves.Transform.Parent);

        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(5f, 2f, 0f);
        camera.Transform.LookAt(new Vector3(5f, 2f, 10f));
        _match.Locator.gameplayCamera = camera;
        // Set only once the locator has its camera, so the next step finds both.
        GameplaySceneManager.Instance = _match.Locator;
        _match.Host.Step();

        Assert.Same(camera.Transform, leaves.Transform.Parent);
        // Two units ahead of the camera and one to its left.
        var expected = (2f * camera.Transform.Forward) - camera.Transform.Right;
        Assert.True(Vector3.Distance(expected, leaves.Transform.LocalPosition) < 1e-4f, leaves.Transform.LocalPosition.ToString());
    }
}
