using Scripts.Modules.Loading;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.Services;

namespace Trailshot.Desktop.Tests;

[Collection(GameStaticsCollection.Name)]
public sealed class FirstPictureTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("trailshot-first-picture-").FullName;

    public FirstPictureTests() => StaticState.ResetAll();

    public void Dispose()
    {
        StaticState.ResetAll();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void The_loading_screen_shows_before_the_start_up_is_built_and_the_start_up_then_runs_as_ever()
    {
        var renderer = new HeadlessRenderer();
        List<string>? firstTexts = null;
        var servicesAtFirstPicture = true;
        var runtime = GameBoot.Start(renderer, pointer: null, new LaunchOptions { DataDirectory = _folder, Headless = true }, firstPicture: r =>
        {
            LoadingScreenPreview.Draw(r);
            servicesAtFirstPicture = r.Services is not null;
            firstTexts = [.. renderer.Texts.Where(t => t.Length > 0)];
        })!;
        try
        {
            // The title and the full bar's percentage, without a tip, before anything of the game exists.
            Assert.Equal([LoadingViewTemplate.Title, "90%"], firstTexts);
            Assert.False(servicesAtFirstPicture);
            Assert.Equal(1, renderer.FramesDrawn);

            // Nothing of it is left and no frame has passed: the start-up's own screen comes up in its first frame, with a tip.
            Assert.Empty(runtime.FindObjectsOfType<LoadingView>(includeInactive: true));
            Assert.Equal(0, runtime.Time.FrameCount);
            runtime.Services!.Device.ReachabilityOverride = NetworkReachability.ReachableViaLocalAreaNetwork;
            runtime.Step(1f / 60f);
            var view = Assert.Single(runtime.FindObjectsOfType<LoadingView>());
            Assert.Contains(view.tipText!.Text, view.tips);
            // A debug build draws its tools' captions in the same frame, so the tip is looked for among the texts.
            Assert.Contains(view.tipText.Text, string.Join(' ', renderer.Texts), StringComparison.Ordinal);
        }
        finally
        {
            runtime.Shutdown();
        }
    }
}
