/*
 * Drives the fade component on a stretched black panel and reads the panel's alpha after a known
 * number of frames. The constructor sets a fade time of 0.5 s (16 frames) and a covered pause of
 * 0.25 s (8 frames), and the step counts in the tests depend on both.
 */
using Scripts.General.UI;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;
using Trailshot.Game.Tests.Support;

namespace Trailshot.Game.Tests.SharedUI;

public sealed class FadeImageComponentTests : IDisposable
{
    /// <summary>
    /// A power of two, so frame times add up exactly and the end values can be compared without a
    /// tolerance.
    /// </summary>
    private const float Frame = 1f / 32f;

    private readonly GameHost _game = new();
    private readonly FadeImageComponent _fade;

    public FadeImageComponentTests()
    {
        _game.Host.Runtime.MakeCurrent();
        var canvas = new SceneObject("Canvas");
        UIBuilder.Canvas(canvas);
        _fade = canvas.AddComponent<FadeImageComponent>();
        // The panel begins half covered, so a first reading of 0 or 1 must come from the fade
        // call.
        _fade.image = UIBuilder.Panel(canvas.Transform, "Fade", Color.Black.WithAlpha(0.5f)).Stretched();
        _fade.fadeAnimationTime = 0.5f;
        _fade.fadeInOutDuration = 0.25f;
    }

    private float Alpha => _fade.image!.Color.A / 255f;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_fade_starts_from_the_opposite_end_and_reaches_its_own_in_one_fade_time(bool fadeIn)
    {
        if (fadeIn)
        {
            _fade.FadeIn();
        }
        else
        {
            _fade.FadeOut();
        }

        Assert.Equal(fadeIn ? 0f : 1f, Alpha);
        Step(8);
        // Out-quadratic: three quarters of the way at half time.
        Assert.Equal(fadeIn ? 0.75f : 0.25f, Alpha, 0.01f);
        Step(8);
        Assert.Equal(fadeIn ? 1f : 0f, Alpha);
    }

    [Fact]
    public void Fading_in_and_out_calls_back_once_while_the_screen_is_fully_covered()
    {
        var alphasAtCallback = new List<float>();

        _fade.FadeInOut(() => alphasAtCallback.Add(Alpha));
        Step(16);
        Assert.Equal([1f], alphasAtCallback);

        // These 8 frames are the covered pause, so alpha is still 1 at their end; the 16 after
        // them fade it out.
        Step(8);
        Assert.Equal(1f, Alpha);
        Step(16);

        Assert.Equal(0f, Alpha);
        Assert.Single(alphasAtCallback);
    }

    private void Step(int frames) => _game.Host.Step(frames, Frame);
}
