/*
 * Checks how the aim converts between drawing space, camera fractions, screen pixels and the aim
 * canvas' own points. xUnit builds the class anew for each case, so each one starts its own match
 * and Dispose ends it. The expected numbers rest on a screen of 540 by 960.
 */
using System.Numerics;

namespace Trailshot.Game.Tests.Gameplay.CameraModule;

public sealed class AimCoordinatesTests : IDisposable
{
    private readonly AimMatchFixture _f = new();

    public void Dispose() => _f.Dispose();

    // The window's pointer is in drawing space (y down); camera fractions count y from the bottom.
    [Theory]
    [InlineData(135f, 240f, 0.25f, 0.75f)]
    [InlineData(0f, 0f, 0f, 1f)]
    [InlineData(540f, 960f, 1f, 0f)]
    [InlineData(270f, 480f, 0.5f, 0.5f)]
    public void The_scope_centre_in_camera_fractions_has_y_from_the_bottom(float drawX, float drawY, float x, float y)
    {
        _f.Host.MovePointer(new Vector2(drawX, drawY));
        _f.Host.Step();

        var cam01 = _f.Aim.GetCurrentAimCam01();

        Assert.Equal(x, cam01.X, 3);
        Assert.Equal(y, cam01.Y, 3);
    }

    [Fact]
    public void Camera_fractions_map_to_screen_pixels_clamped_and_back_unclamped()
    {
        // Clamped, 1.5 and -0.2 become 1 and 0, which gives 540 and 0. The way back only divides:
        // 810 / 540 = 1.5 and -240 / 960 = -0.25.
        Assert.Equal(new Vector2(540f, 0f), _f.Aim.Cam01ToScreen(new Vector2(1.5f, -0.2f)));
        Assert.Equal(new Vector2(135f, 720f), _f.Aim.Cam01ToScreen(new Vector2(0.25f, 0.75f)));
        Assert.Equal(new Vector2(1.5f, -0.25f), _f.Aim.ScreenToCam01(new Vector2(810f, -240f)));
    }

    [Theory]
    [InlineData(270f, 480f)]
    [InlineData(12f, 900f)]
    [InlineData(500f, 33f)]
    public void Aim_canvas_points_and_screen_points_convert_both_ways(float x, float y)
    {
        var screen = new Vector2(x, y);

        var local = _f.Aim.ScreenToUiLocal(screen);
        var back = _f.Aim.UiLocalToScreen(local);

        Assert.Equal(x, back.X, 2);
        Assert.Equal(y, back.Y, 2);
        // A round trip would also pass with a shifted origin, so the middle of the screen is
        // checked against zero.
        if (x == 270f && y == 480f)
        {
            // Measured from the canvas' centre.
            Assert.Equal(0f, local.X, 2);
            Assert.Equal(0f, local.Y, 2);
        }
    }
}
