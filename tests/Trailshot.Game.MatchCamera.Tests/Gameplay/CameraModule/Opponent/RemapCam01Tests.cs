using System.Numerics;
using Scripts.Modules.Gameplay.CameraModule;

namespace Trailshot.Game.Tests.Gameplay.CameraModule.Opponent;

public sealed class RemapCam01Tests
{
    [Theory]
    // The same camera: points pass unchanged.
    [InlineData(0.3f, 0.8f, 0.5625f, 50f, 0.5625f, 50f, 0.3f, 0.8f)]
    // A wider playback view pulls points toward the centre; the centre stays.
    [InlineData(0.5f, 0.5f, 0.5625f, 40f, 0.5625f, 60f, 0.5f, 0.5f)]
    [InlineData(1f, 1f, 1f, 60f, 1f, 90f, 0.7886751f, 0.7886751f)]
    // A recording twice as wide spreads x only.
    [InlineData(0.75f, 0.75f, 1f, 60f, 0.5f, 60f, 1f, 0.75f)]
    [InlineData(0.6f, 0.25f, 1f, 60f, 0.5f, 60f, 0.7f, 0.25f)]
    // A narrower playback view pushes points out, never off the view.
    [InlineData(0f, 0.9f, 1f, 90f, 1f, 30f, 0f, 1f)]
    public void A_point_keeps_its_direction_from_the_recorded_camera_to_the_playback_camera(
        float x, float y, float recordedAspect, float recordedFov, float playbackAspect, float playbackFov, float expectedX, float expectedY)
    {
        var mapped = PlayerAICameraAimManager.RemapCam01(new Vector2(x, y), recordedAspect, recordedFov, playbackAspect, playbackFov);

        Assert.Equal(expectedX, mapped.X, 5);
        Assert.Equal(expectedY, mapped.Y, 5);
    }
}
