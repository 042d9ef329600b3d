/*
 * Records, for each frame of an autoplayed match, whether the loading screen is up and which
 * banners are active, and checks the whole record afterwards. Looking at each frame catches an
 * overlap that lasts for a single one.
 */
using Scripts.General;
using Scripts.Modules.Gameplay;
using Scripts.Modules.Gameplay.CameraModule;
using Trailshot.Engine.Core;
using Trailshot.Engine.Hosting;
using Trailshot.Game.Tests.Support;

namespace Trailshot.Game.Tests.Gameplay.UI.Hud;

/// <summary>The banners of a match that plays itself from the real start-up, frame by frame.</summary>
public sealed class BannerTimelineTests : IDisposable
{
    private readonly StartUpHost _startUp = new("trailshot-banners-");

    private HeadlessHost Host => _startUp.Host;

    public void Dispose() => _startUp.Dispose();

    [Fact]
    public void Banners_come_one_at_a_time_and_the_first_only_after_the_loading_screen_has_gone()
    {
        AutoplayMatch.Enable(Host.Runtime);
        Host.Runtime.Scenes.LoadScene(GameSetup.SceneToLoad(GameplayScene.SceneName));

        var timeline = new List<(bool Loading, string[] Up)>();
        // Stops when the third round begins (index 2), so both turns of two rounds are seen; 5,400
        // frames is the upper bound. While there is no stage yet, the round counts as 0.
        for (var i = 0; i < 60 * 90 && !AutoplayMatch.HasEnded && (GameplaySceneManager.Instance?.StageManager?.currentRoundIndex ?? 0) < 2; i++)
        {
            Host.Step();
            var loading = GameManager.Instance?.LoadingManager is { } manager && manager && manager.IsLoading;
            timeline.Add((loading, BannersUp()));
        }

        Assert.All(timeline, t => Assert.True(t.Up.Length <= 1, $"{string.Join(" and ", t.Up)} are up together"));
        Assert.DoesNotContain(timeline, t => t.Loading && t.Up.Length > 0);
        var firstBanner = timeline.FindIndex(t => t.Up.Length > 0);
        // FindIndex gives -1 when no banner came up, and that fails here too, since -1 is not
        // greater than any index.
        Assert.True(firstBanner > timeline.FindLastIndex(t => t.Loading), "The first banner came up before the loading screen had gone.");

        // Each turn's banner and the notice that ended the turn before it each came up.
        var shown = timeline.Select(t => t.Up.FirstOrDefault()).Where((name, i) => name is not null && (i == 0 || timeline[i - 1].Up.FirstOrDefault() != name)).ToList();
        // An entry in shown is one appearance: a name counts only when the frame before had
        // another name or none, so a banner that stays up for 100 frames counts once.
        Assert.True(shown.Count(n => n!.EndsWith("RoundBanner", StringComparison.Ordinal)) >= 3, string.Join(", ", shown));
        Assert.Contains(shown, n => n is "NoAmmo" or "TimesUp");
    }

    private static string[] BannersUp()
    {
        if (GameplaySceneManager.Instance?.UiManager is not { } ui || !ui)
        {
            // Frames before the match display exists count as frames without banners.
            return [];
        }

        SceneObject?[] banners = [ui.playerRoundBanner?.SceneObject, ui.opponentRoundBanner?.SceneObject, ui.noAmmoContainer?.SceneObject, ui.timesUpContainer?.SceneObject];
        return [.. banners.Where(b => b is not null && b.ActiveInHierarchy).Select(b => b!.Name)];
    }
}
