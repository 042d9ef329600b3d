using System.Collections;
using System.Globalization;
using System.Numerics;
using Scripts.Modules.Gameplay.CameraModule.Listeners;
using Scripts.Modules.Gameplay.Gear;
using Scripts.Modules.Gameplay.StagesModule.Listeners;
using Scripts.Modules.Gameplay.UI.Hud;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.Routines;
using Trailshot.Engine.Tweening;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Gameplay.UI;

using Scripts.Utils.ObserverModule;

/// <summary>
/// The playing side's gun: level, name and power in a box of its rarity. It follows the gun on screen
/// until it first fades away; later turns show it again where it stands. It is off the screen while the scope is up.
/// </summary>
public class GunInfoView : Component, IObserver<OnRoundStartListenerData>, IObserver<OnStartedAimingListenerData>
{
    private const float ShowSeconds = 4f;
    private const float FadeSeconds = 0.5f;
    private const float FollowSpeed = 10f;
    private const float EdgeMargin = 24f;

    public UILabel? gunLevelText;
    public UILabel? gunNameText;
    public UILabel? gunPowerText;
    public UIImage? containerImage;
    public UIGroup? canvasGroup;
    public Sprite? commonRarityContainerSprite;
    public Color commonRarityTextColor = Color.White;
    public Sprite? rareRarityContainerSprite;
    public Color rareRarityTextColor = Color.White;
    public Sprite? epicRarityContainerSprite;
    public Color epicRarityTextColor = Color.White;

    /// <summary>Canvas units from the gun's point on screen to the label.</summary>
    public Vector2 positionOffset;

    /// <summary>Canvas units kept clear along the bottom edge (the magazine sits there).</summary>
    public float bottomMargin = 24f;
    public bool isInitialized;
    public TimedRoutine? fadeCoroutine;
    public Tween? fadeTween;

    public void Initialize()
    {
        Show();
        GameplaySceneManager.Instance?.Listeners?.OnRoundStartListener.Subscribe(this);
        GameplaySceneManager.Instance?.Listeners?.OnStartedAiming.Subscribe(this);
        isInitialized = true;
    }

    public void ReceiveNotification(OnRoundStartListenerData? data) => Show();

    // The display's canvas is over the scope's: the label would stand on the view through it. It goes
    // as if its fade had ended, and the next turn shows it again.
    public void ReceiveNotification(OnStartedAimingListenerData? data)
    {
        fadeTween?.Kill();
        StopRoutine(fadeCoroutine);
        fadeCoroutine = null;
        if (canvasGroup != null)
        {
            canvasGroup!.Alpha = 0f;
        }

        isInitialized = false;
    }

    public void Show()
    {
        var side = GameplaySceneManager.Instance?.PlayingPlayerStats;
        var level = side?.gunSaveData?.gunLevel ?? 0;
        SetText(gunLevelText, (level + 1).ToString(CultureInfo.InvariantCulture));
        SetText(gunNameText, side?.gunData?.gunName ?? string.Empty);
        SetText(gunPowerText, "POWER: " + HudNumbers.Whole((int)(side?.gunLevelData?.Power() ?? 0f)));

        var (sprite, colour) = side?.gunData?.rarity switch
        {
            GearRarity.Rare => (rareRarityContainerSprite, rareRarityTextColor),
            GearRarity.Epic => (epicRarityContainerSprite, epicRarityTextColor),
            _ => (commonRarityContainerSprite, commonRarityTextColor),
        };
        if (containerImage != null)
        {
            containerImage!.Sprite = sprite;
        }

        if (gunLevelText != null)
        {
            gunLevelText!.Color = colour;
        }

        if (canvasGroup != null)
        {
            canvasGroup!.Alpha = 1f;
        }

        fadeTween?.Kill();
        StopRoutine(fadeCoroutine);
        fadeCoroutine = StartRoutine(WaitThenFade());
    }

    protected override void Update()
    {
        if (!isInitialized || FollowTarget() is not { } target || GetComponent<UIRect>() is not { } rect)
        {
            return;
        }

        var step = System.Math.Clamp(Time.GameDelta * FollowSpeed, 0f, 1f);
        rect.AnchoredPosition = Vector2.Lerp(rect.AnchoredPosition, target, step);
    }

    private static void SetText(UILabel? label, string text)
    {
        if (label != null)
        {
            label!.Text = text;
        }
    }

    // Where the label should stand: the gun's point on screen, from the parent's bottom-left corner (the
    // label is anchored there), plus the offset.
    private Vector2? FollowTarget()
    {
        var locator = GameplaySceneManager.Instance;
        var hunter = locator?.StageManager?.currentHunterInstance;
        if (hunter == null || hunter!.hunterModelManager?.HunterModel == null || locator!.GameplayCamera is not { } camera || camera == null)
        {
            return null;
        }

        var gun = hunter.GunModelManager?.GunModel;
        var world = gun != null ? gun!.Transform.Position : hunter.Transform.Position;
        var screen = camera.WorldToScreenPoint(world);

        // Behind the camera the projection mirrors; the label would jump across the screen.
        if (screen.Z <= 0f || Transform.Parent?.SceneObject.GetComponent<UIRect>() is not { } frame)
        {
            return null;
        }

        var target = frame.ScreenToLocal(new Vector2(screen.X, screen.Y)) - frame.Rect.Min + positionOffset;

        // A gun out of the camera's view must not take the label off the screen with it.
        var half = (GetComponent<UIRect>()?.Size ?? Vector2.Zero) / 2f;
        var low = half + new Vector2(EdgeMargin, bottomMargin);
        var high = Vector2.Max(low, frame.Rect.Size - half - new Vector2(EdgeMargin));
        return Vector2.Clamp(target, low, high);
    }

    private IEnumerator WaitThenFade()
    {
        yield return new WaitForSeconds(ShowSeconds);
        if (canvasGroup == null)
        {
            isInitialized = false;
            yield break;
        }

        fadeTween = Tweens.Fade(canvasGroup!, 0f, FadeSeconds).WhenComplete(() => isInitialized = false);
    }
}
