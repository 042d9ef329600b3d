using System.Numerics;
using Scripts.Modules.Gameplay.BulletModule;
using Scripts.Modules.Gameplay.CameraModule;

namespace Trailshot.Game.Tests.Gameplay.CameraModule;

public sealed class AimMissTests : IDisposable
{
    private readonly AimMatchFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_miss_shows_its_tracer_in_flight_and_then_hands_the_view_back_at_once()
    {
        var camera = _f.Locator.GameplayCamera!;
        var zoom = _f.Locator.CameraZoomManager!;
        var follow = _f.Locator.GetComponentInChildren<ThirdPersonFollow>()!;
        _f.PressAndWaitForScope(_f.HeartOnScreen() - new Vector2(0f, 250f));
        _f.ReleaseAndStep();

        // In flight the scope's view stays and the tracer stays big enough to follow.
        var tracer = _f.Aim.bulletInstance!.GetComponentInChildren<BulletTracer>()!;
        var smallest = float.MaxValue;
        for (var i = 0; i < 60 * 5 && _f.Results.Count == 0; i++)
        {
            smallest = MathF.Min(smallest, PixelsAcross(tracer));
            Assert.Equal(CameraAimState.WaitingBullet, _f.Aim.AimState);
            _f.Host.Step();
        }

        var result = Assert.Single(_f.Results);
        Assert.False(result.HasHitAnimal);
        Assert.InRange(smallest, tracer.minPixels - 0.01f, tracer.maxPixels + 0.01f);

        // The frame the miss is known: no slow motion, the third-person view and the turns are back.
        Assert.Equal(CameraAimState.Observing, _f.Aim.AimState);
        Assert.Equal(1f, _f.Host.Runtime.Time.TimeScale);
        Assert.True(_f.Locator.CameraRotateTargetManager!.IsRotationActive);
        Assert.True(follow.IsDriving);
        Assert.False(_f.Aim.aimView!.SceneObject.ActiveSelf);
        Assert.True(camera.FieldOfView < zoom.ZoomData.defaultZoomDistance);

        // The zoom animates back over the aim's animation time, not at once and not longer.
        _f.Host.StepSeconds(_f.Aim.AimAnimationDuration + 0.05f);
        Assert.Equal(zoom.ZoomData.defaultZoomDistance, camera.FieldOfView, 2);
        Assert.Equal(CameraAimState.Observing, _f.Aim.AimState);
    }

    private float PixelsAcross(BulletTracer tracer)
    {
        var camera = _f.Locator.GameplayCamera!;
        var distance = Vector3.Distance(camera.Transform.Position, tracer.Transform.Position);
        var perPixel = 2f * distance * MathF.Tan(camera.FieldOfView * MathF.PI / 360f) / camera.PixelRect.Height;
        return tracer.CurrentSize / perPixel;
    }
}
