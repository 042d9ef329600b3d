using System.Numerics;
using Scripts.General.UI;
using Trailshot.Engine.Assets;
using Trailshot.Engine.Core;
using Trailshot.Engine.Logging;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Loading;

/// <summary>Builds the loading screen: a full-screen canvas over everything, with the title, a tip and the bar.</summary>
public static class LoadingViewTemplate
{
    public const string Title = "TRAILSHOT";

    /// <summary>Above every screen of the game, below the no-internet blocker.</summary>
    public const int SortingOrder = 900;

    private const float BarWidth = 760f;

    // Lighter than the ground it sits on, so the empty part of the bar still reads as a bar.
    private static readonly Color Track = new(52, 70, 63);
    private const float BarHeight = 34f;

    /// <summary>The screen with the tips of the shipped tips asset; without it (or with a broken one) it shows no tip.</summary>
    public static Template<LoadingView> FromAssets(DataAssetRegistry? assets)
    {
        try
        {
            if (assets is not null && assets.TryLoad<LoadingTips>(LoadingTips.AssetName, out var tips))
            {
                return Create(tips.tips);
            }
        }
        catch (DataAssetException e)
        {
            Logger.Error($"[Loading] {e.Message}");
        }

        return Create([]);
    }

    public static Template<LoadingView> Create(IReadOnlyList<string> tips)
    {
        var tipList = tips.ToList();
        var backdrop = LoadingScreenArt.Backdrop();
        return new Template<LoadingView>("LoadingView", root => Build(root, tipList, backdrop));
    }

    private static LoadingView Build(SceneObject root, List<string> tips, Sprite backdrop)
    {
        ScreenCanvas.Create(root, SortingOrder);
        var view = root.AddComponent<LoadingView>();
        view.tips = [.. tips];
        view.loadingCanvasGroup = root.AddComponent<UIGroup>();

        var background = UIBuilder.Panel(root.Transform, "Backdrop", Color.White).Stretched().FillsWindow();
        background.Sprite = backdrop;

        UIBuilder.Label(root.Transform, "Title", Title, 132f, UIPalette.Accent).At(new Vector2(0.5f, 0.5f), new Vector2(0f, 330f), new Vector2(1000f, 160f));
        UIBuilder.Panel(root.Transform, "TitleRule", UIPalette.Accent.WithAlpha(0.6f)).At(new Vector2(0.5f, 0.5f), new Vector2(0f, 236f), new Vector2(420f, 4f));

        var tip = UIBuilder.Label(root.Transform, "Tip", string.Empty, 42f, UIPalette.Text).At(new Vector2(0.5f, 0f), new Vector2(0f, 420f), new Vector2(880f, 170f));
        view.tipText = tip;

        var track = UIBuilder.Panel(root.Transform, "ProgressTrack", Track).At(new Vector2(0.5f, 0f), new Vector2(0f, 300f), new Vector2(BarWidth + 8f, BarHeight + 8f));
        var fill = UIBuilder.Panel(track.Transform, "ProgressFill", UIPalette.Accent).Stretched(4f);
        fill.FillMethod = FillMethod.Horizontal;
        view.loadProgressImage = fill;

        view.loadProgressText = UIBuilder.Label(root.Transform, "ProgressText", "0%", 40f, UIPalette.MutedText).At(new Vector2(0.5f, 0f), new Vector2(0f, 230f), new Vector2(300f, 60f));
        return view;
    }
}
