/*
 * Keeps the button's look in step with the manager's availability and its cooldown text running.
 * The manager's event leads to UpdateView, which re-reads CanOpenAdChest and switches every part
 * of the look together. Apart from that, a routine that lives while the component is enabled
 * refreshes the countdown once a second. A click only asks the manager for the advertisement; the
 * new look comes back through the event.
 */
using System.Collections;
using Scripts.General.UI;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.Routines;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Chests.AdChest;

/// <summary>The main menu's advertisement-chest button: "FREE" or the cooldown, bright only while the chest can be had.</summary>
public class AdChestContainerView : Component
{
    private const float UnavailableChestAlpha = 0.5f;

    private static readonly WaitForSeconds OneSecond = new(1f);

    private readonly ShownText _countdown = new();

    public AdChestManager? adChestManager;
    public UIButton? watchAdButton;
    public UILabel? timeLeftText;
    public SceneObject? timerIconObject;
    public SceneObject? freeTextObject;
    public UIImage? timerContainerImage;
    public Sprite? availableContainerSprite;
    public Sprite? unavailableContainerSprite;
    public UIImage? chestImage;
    public bool isInitialized;

    public void UpdateView()
    {
        if (adChestManager is not null && adChestManager.CanOpenAdChest)
        {
            SetAvailableChestView();
        }
        else
        {
            SetUnavailableChestView();
        }
    }

    public void SetAvailableChestView() => SetLook(available: true);

    public void SetUnavailableChestView() => SetLook(available: false);

    public void SetTimerText()
    {
        // Nothing is written before Start has set the flag, nor while the chest is available, when
        // SetLook hides this label.
        if (!isInitialized || adChestManager is null || adChestManager.CanOpenAdChest || !timeLeftText)
        {
            return;
        }

        // With 90 seconds left the span is formatted; 5 seconds past the end it is negative, so
        // the key stays -1 and "FREE" is not written again each tick.
        var span = adChestManager.GetTimeLeftForNextChest();
        // Cooldown over: the chest waits only for an advertisement to be ready.
        _countdown.Set(timeLeftText, span < TimeSpan.Zero ? -1L : ChestCountdownText.Shown(span), span, static s => s < TimeSpan.Zero ? "FREE" : ChestCountdownText.Format(s));
    }

    public void OnClickWatchAdButton() => adChestManager?.WatchAdChest();

    protected override void Start()
    {
        isInitialized = true;
        // Reads the state once directly, since an event raised before the subscription below is
        // missed.
        UpdateView();
        if (adChestManager is not null)
        {
            adChestManager.OnUpdateAdChestAvailable += UpdateView;
        }

        watchAdButton?.OnClick.AddListener(OnClickWatchAdButton);
        SetTimerText();
    }

    protected override void OnEnable() => StartRoutine(IE_UpdateTimer());

    /// <summary>
    /// Pairs with OnEnable, so enabling again does not leave two timer loops running.
    /// </summary>
    protected override void OnDisable() => StopAllRoutines();

    protected override void OnDestroy()
    {
        // Otherwise the manager's delegate would keep calling into a destroyed view.
        if (adChestManager is not null)
        {
            adChestManager.OnUpdateAdChestAvailable -= UpdateView;
        }
    }

    private void SetLook(bool available)
    {
        if (timerContainerImage)
        {
            timerContainerImage!.Sprite = available ? availableContainerSprite : unavailableContainerSprite;
        }

        timeLeftText?.SceneObject.SetActive(!available);
        timerIconObject?.SetActive(!available);
        freeTextObject?.SetActive(available);
        if (chestImage)
        {
            chestImage!.Color = chestImage.Color.WithAlpha(available ? 1f : UnavailableChestAlpha);
        }

        if (watchAdButton)
        {
            watchAdButton!.Interactable = available;
        }
    }

    private IEnumerator IE_UpdateTimer()
    {
        while (true)
        {
            SetTimerText();
            yield return OneSecond;
        }
    }
}
