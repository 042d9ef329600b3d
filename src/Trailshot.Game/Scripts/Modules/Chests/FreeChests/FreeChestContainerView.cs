/*
 * Shows how many free chests wait and opens one on a click, keeping no count of its own: the
 * number comes from the player record and the right to open from the manager. While enabled it
 * listens to the stack channel, and each notification redraws button, icons and background. A
 * routine rewrites only the countdown once a second, and disabling the view ends both the routine
 * and the subscription.
 */
using System.Collections;
using KorvoPackage.DataBaseAndPlayerPrefs;
using Scripts.General;
using Scripts.General.UI;
using Scripts.Modules.Chests.Listeners;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.Routines;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Chests.FreeChests;

using Scripts.Utils.ObserverModule;

/// <summary>The main menu's free-chest button: one icon per stack place, and a countdown while none waits.</summary>
public class FreeChestContainerView : Component, IObserver<OnUpdateFreeChestStackListenerData>
{
    private static readonly WaitForSeconds OneSecond = new(1f);

    private readonly ShownText _countdown = new();

    public List<FreeChestView> chestViews = [];
    public SceneObject? timerContainer;
    public UILabel? timerLeftText;
    public SceneObject? openTextContainer;
    public UIButton? containerButton;
    public UIImage? backgroundImage;
    public Sprite? backgroundDefaultSprite;
    public Sprite? backgroundGraySprite;
    public ObjectInfinitySpin? spinCircle;

    private static FreeChestManager? Manager => GameManager.Instance?.FreeChestManager is { } manager && manager ? manager : null;

    public void ReceiveNotification(OnUpdateFreeChestStackListenerData? payload)
    {
        UpdateCondition();
        UpdateVisual();
    }

    public void UpdateCondition()
    {
        if (containerButton)
        {
            containerButton!.Interactable = Manager?.CanOpenFreeChests() ?? false;
        }
    }

    public void UpdateVisual()
    {
        var n = PlayerDataBaseManager.Instance?.FreeChestStack ?? 0;
        // With three views and a stack of 1, the first is lit and the other two are dimmed; with a
        // stack of 0 they are all grey. A stack larger than the list lights every view and the
        // surplus is not shown.
        for (var i = 0; i < chestViews.Count; i++)
        {
            if (i < n)
            {
                chestViews[i].SetViewActive();
            }
            else
            {
                chestViews[i].SetViewInactive(n > 0);
            }
        }

        var waiting = n > 0;
        if (spinCircle)
        {
            spinCircle!.SceneObject.SetActive(waiting);
            if (waiting)
            {
                spinCircle.StartSpin();
            }
            else
            {
                spinCircle.StopSpin();
            }
        }

        openTextContainer?.SetActive(waiting);
        timerContainer?.SetActive(!waiting);
        if (backgroundImage)
        {
            backgroundImage!.Sprite = waiting ? backgroundDefaultSprite : backgroundGraySprite;
        }

        // Comes after the containers are switched, because SetTimerText writes only while the
        // timer container is active.
        SetTimerText();
    }

    public void SetTimerText()
    {
        if (timerContainer is null || !timerContainer.ActiveSelf || !timerLeftText || Manager is not { } manager)
        {
            return;
        }

        // Worked out afresh from the saved moment, so missed ticks cause no drift: last chest at
        // 12:00, 3600 seconds needed, now 12:45 gives 15 minutes. It goes negative once the chest
        // is overdue.
        var span = manager.GetTimeForNextChest();
        _countdown.Set(timerLeftText, ChestCountdownText.Shown(span), span, static s => ChestCountdownText.Format(s));
    }

    public void TryOpenChest()
    {
        // Asked again because the button's state is only as fresh as the last UpdateCondition.
        // Opening notifies the stack channel, which redraws this view.
        if (Manager is { } manager && manager.CanOpenFreeChests())
        {
            manager.OpenFreeChest();
        }
    }

    protected override void Start()
    {
        containerButton?.OnClick.AddListener(TryOpenChest);
        UpdateCondition();
        UpdateVisual();
        SetTimerText();
    }

    // The stack may have grown while another tab showed and nobody listened: draw it as it is now.
    protected override void OnEnable()
    {
        GameManager.Instance?.GlobalListeners?.OnUpdateFreeChestStackListener.Subscribe(this);
        UpdateCondition();
        UpdateVisual();
        StartRoutine(IE_UpdateTimer());
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        GameManager.Instance?.GlobalListeners?.OnUpdateFreeChestStackListener.Unsubscribe(this);
    }

    private IEnumerator IE_UpdateTimer()
    {
        // Has no end of its own; StopAllRoutines in OnDisable stops it, or each enabling would add
        // another loop.
        while (true)
        {
            SetTimerText();
            yield return OneSecond;
        }
    }
}
