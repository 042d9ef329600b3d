/*
 * Checks the scope overlay on a canvas without a match: its time bars, the picture of its shot
 * glow, its fades and its punch. Apart from the test that reads the glow's pixels, each test first
 * calls Initialize, which shows the overlay and restarts its fade-in from an alpha of 0.3. The
 * tests then call the view directly and step the host where an animation has to run.
 */
using Scripts.Modules.Gameplay.UI;

namespace Trailshot.Game.Tests.Gameplay.UI.Hud;

public sealed class AimViewTests : IDisposable
{
    private readonly AimCanvasFixture _fixture = new();

    private AimView View => _fixture.AimView;

    public void Dispose() => _fixture.Dispose();

    [Theory]
    [InlineData(4f, 1f, 0.75f, 0.25f)]
    [InlineData(4f, 0f, 1f, 0f)]
    [InlineData(4f, 5f, 0f, 1f)]
    [InlineData(2f, 2f, 0f, 1f)]
    public void Every_time_bar_shows_the_time_left_in_the_colour_of_the_time_used(float max, float elapsed, float fill, float used)
    {
        View.Initialize(4);

        // With 1 of 4 seconds used, the fill is 1 - 1/4 = 0.75 and the gradient is read at 0.25.
        // With 5 of 4 used, both are clamped, to 0 and 1.
        View.UpdateAimTimeLeft(elapsed, max);

        // Assert.All passes on an empty list, so the count is checked first.
        Assert.Equal(2, View.timeLeftAllImageFillBars.Count);
        Assert.All(View.timeLeftAllImageFillBars, bar =>
        {
            Assert.Equal(fill, bar.FillAmount, 4);
            Assert.Equal(View.gradient.Evaluate(used), bar.Color);
        });
    }

    [Fact]
    public void The_shot_glow_is_brightest_on_the_lens_rim_and_clear_at_the_edge_of_its_picture()
    {
        var image = View.shotGlowCanvasGroup!.GetComponent<Trailshot.Engine.UI.UIImage>()!;
        var glow = image.Sprite!;
        var scope = View.rectTransformOfView!.SizeDelta.X;
        // Pixels take four bytes each, row by row, with alpha last: in a picture 256 wide, (2, 1)
        // is at (256 + 2) * 4 + 3 = 1035.
        int Alpha(int x, int y) => glow.Pixels[(((y * glow.Width) + x) * 4) + 3];

        // One index runs along all four sides, which relies on the picture being square.
        var edge = Enumerable.Range(0, glow.Width).SelectMany(i => new[] { Alpha(i, 0), Alpha(i, glow.Height - 1), Alpha(0, i), Alpha(glow.Width - 1, i) });
        Assert.All(edge, a => Assert.Equal(0, a));

        // The lens's rim lies at 236 / 256 of the scope picture's half size.
        var rim = (int)((glow.Width / 2f) + (236f / 256f * scope / 2f / image.RectTransform!.SizeDelta.X * glow.Width));
        // The rim's distance from the centre is first found in canvas units, then scaled by the
        // image's size into pixels of the glow, and read on the middle row.
        Assert.True(Alpha(rim, glow.Height / 2) > 200);
        Assert.Equal(0, Alpha(glow.Width / 2, glow.Height / 2));
    }

    [Fact]
    public void Initialize_shows_the_magnification_and_fades_the_overlay_in()
    {
        View.Initialize(5);

        Assert.True(View.SceneObject.ActiveSelf);
        Assert.Equal("x5", View.magnificationText!.Text);
        // Read before a frame has run, so this is the value the fade starts from.
        Assert.Equal(0.3f, View.canvasGroup!.Alpha, 3);
        Assert.Equal(0f, View.shotGlowCanvasGroup!.Alpha);

        _fixture.Host.Step(20);
        Assert.Equal(1f, View.canvasGroup.Alpha, 3);
    }

    [Fact]
    public void The_fade_after_the_shot_calls_back_once_on_real_time_even_in_slow_motion()
    {
        View.Initialize(4);
        _fixture.Host.Step(20);
        _fixture.Host.Runtime.Time.TimeScale = 0.1f;
        var calls = 0;

        View.FadeOut(() => calls++);
        // The fade-out holds for one second before it runs for fadeDuration, so this stops 0.1
        // seconds short of the callback. On game time at this scale it would take ten times as
        // long.
        _fixture.Host.StepSeconds(1f + View.fadeDuration - 0.1f);
        Assert.Equal(0, calls);
        _fixture.Host.StepSeconds(0.2f);
        // Gives a second call the time to show itself.
        _fixture.Host.StepSeconds(1f);

        Assert.Equal(1, calls);
        Assert.Equal(0f, View.canvasGroup!.Alpha, 3);
    }

    [Fact]
    public void A_new_aim_during_the_fade_stops_it_and_starts_again_from_a_faint_overlay()
    {
        View.Initialize(4);
        _fixture.Host.Step(20);
        var calls = 0;
        View.FadeOut(() => calls++);
        // Past the one-second hold, so the fade itself is under way when the new aim interrupts
        // it.
        _fixture.Host.StepSeconds(1.1f);

        View.Initialize(4);
        Assert.Equal(0.3f, View.canvasGroup!.Alpha, 3);
        _fixture.Host.StepSeconds(2f);

        // The stopped fade drops its callback, so a caller of FadeOut can't count on being called
        // back if a new aim begins.
        Assert.Equal(0, calls);
        Assert.Equal(1f, View.canvasGroup.Alpha, 3);
    }

    [Fact]
    public void The_shot_punch_returns_the_scope_to_its_size_and_the_glow_comes_up()
    {
        View.Initialize(4);

        View.PunchScale();
        View.ShotGlow();
        _fixture.Host.Step(2);
        Assert.True(View.rectTransformOfView!.Transform.LocalScale.X > 1f);
        _fixture.Host.StepSeconds(1f);

        Assert.Equal(1f, View.rectTransformOfView.Transform.LocalScale.X, 4);
        Assert.Equal(1f, View.shotGlowCanvasGroup!.Alpha, 3);
    }

    [Fact]
    public void Terminate_hides_the_overlay_at_once()
    {
        View.Initialize(4);

        View.Terminate();

        Assert.False(View.SceneObject.ActiveSelf);
    }
}
