/*
 * Checks the field of view in the scope, in the hit close-up and on the way back to the watching
 * view. The tests set the camera, the gun or the aim state by hand, then either ask
 * CameraZoomManager for a value or step frames and read the lens. Those that step frames with a
 * hand-set camera switch the third-person view off first.
 */
using System.Numerics;
using Scripts.Modules.Gameplay.CameraModule;

namespace Trailshot.Game.Tests.Gameplay.CameraModule;

public sealed class CameraZoomTests : IDisposable
{
    private readonly AimMatchFixture _f = new();

    public void Dispose() => _f.Dispose();

    private CameraZoomManager Zoom => _f.Locator.CameraZoomManager!;

    /// <summary>
    /// At 200 units the magnification alone decides: 30 / 1 = 30 and 30 / 6 = 5. Nearer, the view
    /// is wider than that: 8.7210 instead of 5 at 50 units, 68.7223 instead of 30 at 5.
    /// </summary>
    [Theory]
    [InlineData(1f, 200f, 30f)]
    [InlineData(6f, 200f, 5f)]
    [InlineData(6f, 50f, 8.7210f)]
    [InlineData(1f, 5f, 68.7223f)]
    public void The_scope_narrows_with_magnification_but_a_near_animal_widens_it(float magnification, float distance, float expected)
    {
        _f.Locator.PlayingPlayerStats!.gunLevelData!.magnification = magnification;
        var body = _f.Stage.currentAnimalInstance!.animalView!.Transform;
        // No frame is stepped after this, so the third-person view gets no chance to move the
        // camera away.
        _f.Locator.GameplayCamera!.Transform.Position = body.Position + new Vector3(0f, 0f, -distance);

        Assert.Equal(expected, Zoom.GetZoomDistance(), 3);
    }

    [Fact]
    public void Before_the_first_turn_neither_zoom_update_touches_the_field_of_view()
    {
        _f.Locator.CameraRotateTargetManager!.SetThirdPersonActive(false);
        var camera = _f.Locator.GameplayCamera!;
        camera.FieldOfView = 33f;
        _f.Aim.SetState(CameraAimState.None);

        Zoom.UpdateZoomInstant();
        Zoom.UpdateZoomWithAnimation();
        _f.Host.StepSeconds(1f);

        Assert.Equal(33f, camera.FieldOfView);
    }

    [Fact]
    public void The_hit_close_up_frames_the_reference_size_from_the_cameras_distance()
    {
        _f.Locator.CameraRotateTargetManager!.SetThirdPersonActive(false);
        var camera = _f.Locator.GameplayCamera!;
        var point = camera.Transform.Position + new Vector3(0f, 0f, 40f);

        Zoom.ZoomOnAnimalHit(point, 0.05f);
        _f.Host.StepSeconds(0.2f);

        var size = Zoom.ZoomData.animalReferenceSize * Zoom.ZoomData.zoomDistanceOnKillAnimal;
        // Half the size over the distance of 40 is size / 80, the tangent of half the angle; the
        // rest turns radians into degrees.
        Assert.Equal(2f * MathF.Atan(size / 80f) * 180f / MathF.PI, camera.FieldOfView, 3);
    }

    [Fact]
    public void The_zoom_back_after_a_cancel_finishes_even_when_a_press_follows_at_once()
    {
        _f.PressAndWaitForScope(_f.Centre);
        // 150 pixels down in one frame is a fast slide, so the release cancels instead of firing.
        _f.Host.MovePointer(_f.Centre + new Vector2(0f, 150f));
        _f.Host.Step();
        _f.ReleaseAndStep();
        Assert.Equal(CameraAimState.Observing, _f.Aim.AimState);

        _f.Host.Press();
        _f.Host.StepSeconds(0.5f);

        Assert.Equal(Zoom.ZoomData.defaultZoomDistance, _f.Locator.CameraRotateTargetManager!.virtualCamera!.LensFieldOfView, 3);
    }
}
