using Trailshot.Engine.Core;

namespace Scripts.Modules.Gameplay.UI;

/// <summary>
/// Shows the match's banners one at a time. A banner asked for while another is up, or while the
/// loading screen still covers the match, waits until the screen is clear and then comes up, in the
/// order asked. A banner asked for again while it is up is shown again in place.
/// </summary>
public sealed class BannerQueue(Func<bool> isScreenCovered)
{
    private readonly List<SceneObject> banners = [];
    private readonly List<(SceneObject Banner, Action Show)> waiting = [];

    /// <summary>Shows the banner now, or once the screen is clear; <paramref name="show"/> must activate it.</summary>
    public void Show(SceneObject banner, Action show)
    {
        if (!banners.Contains(banner))
        {
            banners.Add(banner);
        }

        if (banner.ActiveSelf)
        {
            show();
            return;
        }

        // Asked again before its turn came: it keeps its place and shows what was asked last.
        var queued = waiting.FindIndex(e => e.Banner == banner);
        if (queued >= 0)
        {
            waiting[queued] = (banner, show);
        }
        else
        {
            waiting.Add((banner, show));
        }

        Pump();
    }

    /// <summary>Brings the next waiting banner up once nothing covers the screen; called every frame.</summary>
    public void Pump()
    {
        while (waiting.Count > 0 && !IsAnyUp && !isScreenCovered())
        {
            var (_, show) = waiting[0];
            waiting.RemoveAt(0);
            show();
        }
    }

    private bool IsAnyUp => banners.Exists(b => b && b.ActiveSelf);
}
