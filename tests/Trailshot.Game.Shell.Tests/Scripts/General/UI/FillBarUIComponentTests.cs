/*
 * Checks how a fill bar moves to a new value: at once when it has no duration or is hidden,
 * otherwise along an easing curve. Each test gets its bar from one helper, which puts a filled
 * image on a lazily made canvas, and then steps the host in frames of 1/32 s. One test runs the
 * real start-up in a temporary folder to supply the visual settings, and another reads the shipped
 * settings asset directly.
 */
using KorvoPackage.Animations;
using KorvoPackage.HelperScripts;
using Scripts.General;
using Scripts.General.UI;
using Trailshot.Engine.Assets;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;
using Trailshot.Game.Tests.Support;

namespace Trailshot.Game.Tests.SharedUI;

public sealed class FillBarUIComponentTests : IDisposable
{
    private const float Frame = 1f / 32f;

    private readonly GameHost _game = new();
    private readonly string _folder = Directory.CreateTempSubdirectory("trailshot-fillbar-").FullName;
    private SceneObject? _canvas;

    public FillBarUIComponentTests() => _game.Host.Runtime.MakeCurrent();

    // Made on first use, so a test that runs the start-up first gets it in the scene the start-up left.
    private SceneObject Canvas => _canvas ??= UIBuilder.Canvas(new SceneObject("Canvas")).SceneObject;

    public void Dispose()
    {
        // The game goes first, because a start-up run inside it was given this folder to work in.
        _game.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void A_fill_of_no_duration_jumps_to_its_value_at_once()
    {
        var bar = Bar(duration: 0f);

        bar.SetFillAmount(0.7f);

        Assert.Equal(0.7f, bar.ImgFillBar!.FillAmount);
    }

    [Fact]
    public void A_second_fill_starts_from_where_the_bar_is_and_ends_exactly_on_its_value()
    {
        var bar = Bar(duration: 1f);
        Step();

        bar.SetFillAmount(1f);
        // A fill of 1 s takes 32 frames. Half the way is expected after 15 steps, not 16, so the
        // call itself counts as the first frame.
        Step(15);
        Assert.Equal(0.5f, bar.ImgFillBar!.FillAmount, 4);

        bar.SetFillAmount(0.1f);
        Assert.Equal(0.5f, bar.currentFillValue, 4);
        // Half time again, now between 0.5 and 0.1: 0.5 - 0.4 / 2 = 0.3.
        Step(15);
        Assert.Equal(0.3f, bar.ImgFillBar.FillAmount, 4);
        // Runs past the end of the fill, so the bar must land on 0.1 exactly and stay there.
        Step(20);

        Assert.Equal(0.1f, bar.ImgFillBar.FillAmount);
    }

    [Fact]
    public void The_bar_eases_along_the_shared_curve_of_the_visual_settings()
    {
        var curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 0.9f), new Keyframe(1f, 1f));
        RealStartUp.Run(_game.Host.Runtime, _folder);
        // The curve is the test's own, so the bar's value shows which curve it followed.
        GameManager.Instance!.allGameVisualSettingsData = new AllGameVisualSettingsData { animationCurves = new AnimationCurves { easeInEaseOut = curve } };
        // The bar is made after the settings are swapped and gets one frame before its curve is
        // read; made earlier, it could hold another curve.
        var bar = Bar(duration: 1f);
        Step();
        Assert.Same(curve, bar.curveToUse);

        bar.SetFillAmount(1f);
        Step(15);

        Assert.Equal(0.9f, bar.ImgFillBar!.FillAmount, 4);
    }

    [Fact]
    public void The_shipped_visual_settings_ease_in_and_out()
    {
        var settings = new DataAssetRegistry(AssetsFolder.Find()).Load<AllGameVisualSettingsData>(AllGameVisualSettingsData.AssetName);
        var curve = settings.AnimationCurves!.easeInEaseOut!;

        Assert.Equal(0.5f, curve.Evaluate(0.5f), 4);
        // Below 0.25 at a quarter of the time and above 0.75 at three quarters, which a straight
        // line would fail.
        Assert.InRange(curve.Evaluate(0.25f), 0.1f, 0.2f);
        Assert.InRange(curve.Evaluate(0.75f), 0.8f, 0.9f);
        Assert.NotNull(settings.AnimationCurves.buttonPunchScale);
    }

    [Fact]
    public void A_hidden_bar_takes_its_new_value_at_once()
    {
        var bar = Bar(duration: 1f);
        Step();
        Canvas.SetActive(false);

        bar.SetFillAmount(0.6f);
        // No frame runs between hiding and showing, so the value must have been set by the call
        // itself.
        Canvas.SetActive(true);

        Assert.Equal(0.6f, bar.ImgFillBar!.FillAmount);
    }

    private FillBarUIComponent Bar(float duration)
    {
        var image = UIBuilder.Panel(Canvas.Transform, "Fill", Color.Yellow).Stretched();
        image.FillMethod = FillMethod.Horizontal;
        image.FillAmount = 0f;
        var bar = image.SceneObject.AddComponent<FillBarUIComponent>();
        bar.duration = duration;
        bar.imgFillBar = image;
        return bar;
    }

    private void Step(int frames = 1) => _game.Host.Step(frames, Frame);
}
