using Scripts.General.UI;
using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Gameplay.UI;

/// <summary>The root of the match's display: its two canvases, the score panels, the banners and the screens' parent.</summary>
public class GameplayUiManager : Component
{
    public Canvas? mainCanvas;
    public Canvas? aimCanvas;
    public UIRect? screensContainer;
    public HitVfxView? hitVfxView;
    public PlayerGameStatsView? mainPlayerGameStatsView;
    public PlayerGameStatsView? enemyPlayerGameStatsView;
    public GraphicRaycaster? mainCanvasGraphicRaycaster;
    public FadeImageComponent? fadeImageComponent;

    public Canvas? MainCanvas => mainCanvas;

    public Canvas? AimCanvas => aimCanvas;

    public GraphicRaycaster? MainCanvasGraphicRaycaster => mainCanvasGraphicRaycaster;

    public UIRect? ScreensContainer => screensContainer;

    public HitVfxView? HitVfxView => hitVfxView;

    public PlayerGameStatsView? MainPlayerGameStatsView => mainPlayerGameStatsView;

    public PlayerGameStatsView? EnemyPlayerGameStatsView => enemyPlayerGameStatsView;

    public FadeImageComponent? FadeImageComponent => fadeImageComponent;

    public virtual void Initialize()
    {
    }

    public virtual void ShowRoundBanner(int roundNumber) => _ = roundNumber;

    public virtual void ShowNoAmmoAnimated()
    {
    }

    public virtual void ShowTimesUpAnimated()
    {
    }

    public virtual void ShowEnemyRoundWarning()
    {
    }

    public virtual void HideTopUI()
    {
    }
}
