using System.Numerics;
using Scripts.General;
using Scripts.General.UI;
using Scripts.Modules.Gameplay.AnimalModule;
using Scripts.Modules.Gameplay.StagesModule.Listeners;
using Trailshot.Engine.Core;
using Trailshot.Engine.Tweening;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Gameplay.UI;

using Scripts.Utils.ObserverModule;

/// <summary>The root of the match's display: its two canvases, the score panels, the banners and the screens' parent.</summary>
public class GameplayUiManager : Component, IObserver<OnRoundStartListenerData>
{
    private const float BannerStay = 2f;
    private const float BannerPop = 0.25f;
    private const float BannerShrink = 0.5f;

    public Canvas? mainCanvas;
    public Canvas? aimCanvas;
    public UIRect? screensContainer;
    public HitVfxView? hitVfxView;
    public AmmoView? ammoView;
    public RoundView? roundView;
    public PlayerRoundBanner? playerRoundBanner;
    public OpponentRoundBanner? opponentRoundBanner;
    public UIRect? noAmmoContainer;

    /// <summary>The no-ammunition banner's line saying whose magazine ran out.</summary>
    public UILabel? noAmmoWhoseText;
    public UIRect? timesUpContainer;
    public Template<PreHuntPopUp>? preHuntPopUpPrefab;
    public PlayerGameStatsView? mainPlayerGameStatsView;
    public PlayerGameStatsView? enemyPlayerGameStatsView;
    public GraphicRaycaster? mainCanvasGraphicRaycaster;
    public EnemyRoundWarningView? enemyRoundWarningView;
    public SceneObject? enemyTurnVignette;
    public FadeImageComponent? fadeImageComponent;
    public SceneObject? vsImage;
    public GunInfoView? gunInfoView;

    private Tween? noAmmoTween;
    private Tween? timesUpTween;

    // The turn banners and the two notices share the middle of the screen: one at a time, and none
    // under the loading screen's fade.
    private readonly BannerQueue banners = new(IsLoadingScreenUp);

    public PreHuntPopUp? PreHuntPopupInstance { get; set; }

    public Canvas? MainCanvas => mainCanvas;

    public Canvas? AimCanvas => aimCanvas;

    public GraphicRaycaster? MainCanvasGraphicRaycaster => mainCanvasGraphicRaycaster;

    public UIRect? ScreensContainer => screensContainer;

    public HitVfxView? HitVfxView => hitVfxView;

    public AmmoView? AmmoView => ammoView;

    public RoundView? RoundView => roundView;

    public PlayerGameStatsView? MainPlayerGameStatsView => mainPlayerGameStatsView;

    public PlayerGameStatsView? EnemyPlayerGameStatsView => enemyPlayerGameStatsView;

    public FadeImageComponent? FadeImageComponent => fadeImageComponent;

    public virtual void Initialize()
    {
        var locator = GameplaySceneManager.Instance;
        locator?.Listeners?.OnRoundStartListener.Subscribe(this);

        if (preHuntPopUpPrefab is not null)
        {
            PreHuntPopupInstance = preHuntPopUpPrefab.Instantiate(Transform);

            // The first round started before the display listened: closing the popup shows its banner.
            PreHuntPopupInstance.Initialize(TourAnimals(), () =>
            {
                GameplaySceneManager.Instance?.InitializeGameplay();
                ShowRoundBanner(1);
            });
        }

        mainPlayerGameStatsView?.Initialize();
        enemyPlayerGameStatsView?.Initialize();
        ammoView?.Initialize();
        roundView?.Initialize();
        gunInfoView?.Initialize();
    }

    public void ReceiveNotification(OnRoundStartListenerData? data)
    {
        ShowRoundBanner((data?.CurrentRoundIndex ?? 0) + 1);
        if (gunInfoView != null)
        {
            gunInfoView!.SceneObject.SetActive(true);
        }
    }

    public virtual void ShowRoundBanner(int roundNumber)
    {
        if (GameplaySceneManager.Instance?.StageManager is { isHumanPlayerTurn: true })
        {
            ShowPlayerRoundBanner(roundNumber);
        }
        else
        {
            ShowOpponentRoundBanner(roundNumber);
        }
    }

    // The vignette marks the opponent's turn from its banner on, so it comes and goes with the banner.
    public void ShowPlayerRoundBanner(int roundNumber)
    {
        if (playerRoundBanner != null)
        {
            var banner = playerRoundBanner!;
            banners.Show(banner.SceneObject, () =>
            {
                SetActive(enemyTurnVignette, false);
                banner.SceneObject.SetActive(true);
                banner.Initialize(roundNumber);
            });
        }
    }

    public void ShowOpponentRoundBanner(int roundNumber)
    {
        if (opponentRoundBanner != null)
        {
            var banner = opponentRoundBanner!;
            banners.Show(banner.SceneObject, () =>
            {
                SetActive(enemyTurnVignette, true);
                banner.SceneObject.SetActive(true);
                banner.Initialize(roundNumber);
            });
        }
    }

    public void ShowEnemyRoundVignette(bool isActive) => SetActive(enemyTurnVignette, isActive);

    /// <summary>
    /// The turn just ended with the magazine empty: says whose, at once, while that side's turn is still
    /// on screen. After a wait it would come up under the end-of-turn screen and still be up when the
    /// next side's turn begins.
    /// </summary>
    public virtual void ShowNoAmmoAnimated()
    {
        if (noAmmoContainer != null)
        {
            var whose = NoAmmoOwner();
            banners.Show(noAmmoContainer!.SceneObject, () =>
            {
                if (noAmmoWhoseText != null)
                {
                    noAmmoWhoseText!.Text = whose;
                }

                noAmmoTween?.Kill();
                noAmmoTween = PopBanner(noAmmoContainer);
            });
        }
    }

    public virtual void ShowTimesUpAnimated()
    {
        if (timesUpContainer != null)
        {
            banners.Show(timesUpContainer!.SceneObject, () =>
            {
                timesUpTween?.Kill();
                timesUpTween = PopBanner(timesUpContainer);
            });
        }
    }

    public virtual void ShowEnemyRoundWarning()
    {
        if (enemyRoundWarningView != null)
        {
            enemyRoundWarningView!.Initialize();
        }
    }

    public virtual void HideTopUI()
    {
        foreach (var part in new Component?[] { mainPlayerGameStatsView, enemyPlayerGameStatsView, ammoView, roundView, gunInfoView })
        {
            if (part != null)
            {
                part!.SceneObject.SetActive(false);
            }
        }

        SetActive(vsImage, false);
    }

    protected override void Update() => banners.Pump();

    // The side whose turn it still is: the turn machine asks for the banner as that turn ends.
    private static string NoAmmoOwner()
    {
        if (GameplaySceneManager.Instance?.StageManager is { isHumanPlayerTurn: false })
        {
            return (GameManager.Instance?.GameInfoManager?.GameInfo?.opponentInfo?.opponentName ?? "Opponent") + "'s rounds are spent";
        }

        return "Your rounds are spent";
    }

    private static bool IsLoadingScreenUp() => GameManager.Instance?.LoadingManager is { } loading && loading && loading.IsLoading;

    private static List<AnimalData> TourAnimals()
    {
        var tour = GameManager.Instance?.GameInfoManager?.GameInfo?.tour ?? GameplaySceneManager.Instance?.StageManager?.overrideTour;
        var settings = GameManager.Instance?.animalsSettings;
        var animals = new List<AnimalData>();
        if (tour is null || settings is null)
        {
            return animals;
        }

        foreach (var type in tour.tourAnimals)
        {
            if (settings.GetAnimalData(type) is { } animal)
            {
                animals.Add(animal);
            }
        }

        return animals;
    }

    private static void SetActive(SceneObject? o, bool active)
    {
        if (o != null)
        {
            o!.SetActive(active);
        }
    }

    // Real time: the banner must not hang in the slow motion of the shot that ended the turn.
    private static Tween? PopBanner(UIRect? container)
    {
        if (container == null)
        {
            return null;
        }

        var banner = container!;
        banner.Transform.LocalScale = Vector3.Zero;
        banner.SceneObject.SetActive(true);
        return Tweens.Sequence()
            .Append(Tweens.Scale(banner.Transform, 1f, BannerPop).WithEase(Ease.OutBack))
            .AppendInterval(BannerStay)
            .Append(Tweens.Scale(banner.Transform, 0f, BannerShrink).WithEase(Ease.InBack))
            .AppendCallback(() => banner.SceneObject.SetActive(false))
            .InRealTime();
    }
}
