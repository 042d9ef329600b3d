/*
 * Builds the match display as a tree of scene objects and hands the parts to the GameplayUiManager
 * it creates, to the locator and, where there is one, to the camera's aim manager. Two canvases
 * hang under one host: the aim canvas with the scope view and hit effect, and above it the main
 * canvas. Install adds the main canvas's children from back to front: vignette, panels, banners,
 * screens, fade. That order decides what covers what, so a new element must be inserted at the
 * depth it should have.
 */
using Scripts.General.UI;
using Scripts.Modules.Gameplay.Gear.UI.Templates;
using Scripts.Modules.Gameplay.UI.Hud;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.Scenes;
using Trailshot.Engine.UI;
using TutorialPackage.Scripts.Raycast;

namespace Scripts.Modules.Gameplay.UI;

/// <summary>
/// Puts the display into the match scene: canvases, score panels, banners, the scope overlay and the
/// hit effect. Its canvases filter touches by layer, so while a tutorial runs only what it allows is touched.
/// </summary>
public static class HudSceneInstaller
{
    // The scope sits under the display, so the score panels stay readable while aiming.
    public const int AimCanvasOrder = 10;
    public const int MainCanvasOrder = 20;

    public static void Install(SceneBuildContext context, SceneObject root, GameplaySceneManager locator)
    {
        var host = context.CreateObject("GameplayUiManager", root.Transform);
        var manager = host.AddComponent<GameplayUiManager>();

        var aimCanvasObject = context.CreateObject("AimCanvas", host.Transform);
        var aimCanvas = ScreenCanvas.Create(aimCanvasObject, AimCanvasOrder);
        aimCanvas.Raycaster = new TagFilteredRaycaster();
        var aimArea = UIBuilder.Element(aimCanvasObject.Transform, "AimArea").Stretch();
        var aimView = AimOverlayTemplate.BuildAimView(aimArea.Transform);
        var hitVfx = AimOverlayTemplate.BuildHitVfx(aimArea.Transform);
        // The score data is read once, here, so the score manager has to be on the locator before
        // Install runs; without one the hit effect gets null.
        hitVfx.scoreData = locator.scoreManager?.scoreData;
        manager.aimCanvas = aimCanvas;
        manager.hitVfxView = hitVfx;

        var mainCanvasObject = context.CreateObject("MainCanvas", host.Transform);
        var mainCanvas = ScreenCanvas.Create(mainCanvasObject, MainCanvasOrder);
        mainCanvas.Raycaster = new TagFilteredRaycaster();
        manager.mainCanvas = mainCanvas;
        // The manager gets the same raycaster the canvas uses, not a second one; a raycaster of
        // another type would leave this field null instead of throwing.
        manager.mainCanvasGraphicRaycaster = mainCanvas.Raycaster as GraphicRaycaster;

        // First child of the canvas, so everything else on it is drawn over the vignette. It
        // covers the window and therefore must not be a pointer target, or it would take touches
        // meant for what lies beneath.
        var vignette = UIBuilder.Panel(mainCanvasObject.Transform, "EnemyTurnVignette", Color.White).Stretched().FillsWindow();
        vignette.Sprite = HudArt.Vignette(new Color(90, 12, 8, 235));
        vignette.PointerTarget = false;
        manager.enemyTurnVignette = vignette.Hidden().SceneObject;

        var hud = UIBuilder.Element(mainCanvasObject.Transform, "Hud").Stretch();
        manager.mainPlayerGameStatsView = ScorePanelTemplate.Build(hud.Transform, isPlayer: true);
        manager.enemyPlayerGameStatsView = ScorePanelTemplate.Build(hud.Transform, isPlayer: false);
        manager.vsImage = ScorePanelTemplate.BuildVersus(hud.Transform);
        manager.roundView = ScorePanelTemplate.BuildRound(hud.Transform);
        manager.ammoView = GearHudTemplate.BuildAmmo(hud.Transform);
        manager.gunInfoView = GearHudTemplate.BuildGunLabel(hud.Transform);

        var banners = UIBuilder.Element(mainCanvasObject.Transform, "Banners").Stretch();
        manager.playerRoundBanner = BannerTemplate.BuildPlayer(banners.Transform);
        manager.opponentRoundBanner = BannerTemplate.BuildOpponent(banners.Transform);
        manager.enemyRoundWarningView = BannerTemplate.BuildWarning(banners.Transform);
        // The out argument writes the label for whose ammo ran out straight into the manager; the
        // time's-up notice below needs no such label.
        manager.noAmmoContainer = BannerTemplate.BuildNotice(banners.Transform, "NoAmmo", "OUT OF AMMO", GearUIStyle.Bad, out manager.noAmmoWhoseText);
        manager.timesUpContainer = BannerTemplate.BuildNotice(banners.Transform, "TimesUp", "TIME'S UP!", GearUIStyle.AccentDark);

        // Above the display: the screens between and after the turns cover it.
        manager.screensContainer = UIBuilder.Element(mainCanvasObject.Transform, "ScreensContainer").Stretch();

        // Last child, so it darkens the screens as well as the display. It starts black at opacity
        // 0 and, like the vignette, lets touches through while it lies unseen over everything.
        var fade = UIBuilder.Panel(mainCanvasObject.Transform, "Fade", Color.Black.WithAlpha(0f)).Stretched().FillsWindow();
        fade.PointerTarget = false;
        var fader = fade.SceneObject.AddComponent<FadeImageComponent>();
        fader.image = fade;
        fader.fadeAnimationTime = 0.3f;
        fader.fadeInOutDuration = 0.2f;
        manager.fadeImageComponent = fader;

        manager.preHuntPopUpPrefab = PreHuntPopUpTemplate.Create();

        // Set only once the manager's fields above are filled, so code that finds the manager
        // through the locator does not meet a half-built one.
        locator.uiManager = manager;
        if (locator.cameraAimManager is { } aim)
        {
            // The aim view was built inside aimArea, so the rectangle handed over is the one the
            // view is laid out in.
            aim.aimCanvas = aimCanvas;
            aim.aimCanvasRect = aimArea;
            aim.aimView = aimView;
        }
    }
}
