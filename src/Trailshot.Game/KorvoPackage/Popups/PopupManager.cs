using Trailshot.Engine.Core;

namespace KorvoPackage.Popups;

/// <summary>
/// The scene's popup queue: shows one popup at a time, and lets a waiting popup take the screen only
/// when its priority is strictly higher than the shown one's. Destroyed popups count as absent.
/// </summary>
public sealed class PopupManager : Component
{
    private const int NoPopupPriority = -9999;

    static PopupManager() => StaticState.Register(() => Instance = null);

    /// <summary>Popups whose condition routines start when the manager starts.</summary>
    public List<PopupItem> popupItems = [];

    /// <summary>The end-of-week league popup; its routine starts on demand.</summary>
    public PopupItem? endWeeklyLeaguePopUp;

    public static PopupManager? Instance { get; private set; }

    /// <summary>Where other parts create popup objects.</summary>
    public Transform? defaultParent;

    /// <summary>Waiting popups and the shown one, in order of arrival.</summary>
    public List<PopupItem> popupItemsThatAreActive = [];

    public PopupItem? activePopup;

    private bool _initialized;

    public bool HasActivePopup => activePopup != null;

    public Transform? DefaultParent => defaultParent;

    public bool Acting() => HasActivePopup;

    /// <summary>Starts the condition routine of every listed popup, in list order, on this manager (once).</summary>
    public void Initialize()
    {
        if (_initialized)
        {
            return;
        }

        _initialized = true;
        foreach (var item in popupItems.ToArray())
        {
            StartConditionRoutine(item);
        }
    }

    public void ShowPopup(PopupItem item)
    {
        Enqueue(item);
        UpdatePopups(false, null);
    }

    /// <summary>For a popup object that already lives in the scene: show it now, or queue it hidden.</summary>
    public void ShowPopupAlreadySpawned(PopupItem item, bool forcePopup)
    {
        if (forcePopup)
        {
            item.SetIsSpawned(true);
            ForcePopup(item, null);
            return;
        }

        Enqueue(item);
        item.SetIsSpawned(true);
        if (item)
        {
            item.SceneObject.SetActive(false);
        }

        UpdatePopups(false, null);
    }

    /// <summary>Shows <paramref name="item"/> whatever is on screen; returns the shown object.</summary>
    public PopupItem? ForcePopup(PopupItem item, Action? callback)
    {
        if (callback is not null)
        {
            item.OnClosePopupCallback = callback;
        }

        Enqueue(item);
        return UpdatePopups(true, item);
    }

    public void HidePopup(PopupItem item)
    {
        // By reference: every destroyed object compares equal to every other one.
        var index = popupItemsThatAreActive.FindIndex(p => ReferenceEquals(p, item));
        if (index >= 0)
        {
            popupItemsThatAreActive.RemoveAt(index);
        }

        if (item is not null && ReferenceEquals(item, activePopup) && item.IsActiveAndEnabled)
        {
            activePopup = null;
        }

        UpdatePopups(false, null);
    }

    /// <summary>Starts the end-of-week league popup's condition routine (after a weekly leaderboard reply).</summary>
    public void CheckEndLeague() => StartConditionRoutine(endWeeklyLeaguePopUp);

    protected override void Awake()
    {
        if (Instance != null && Instance != this)
        {
            Runtime.DestroyImmediate(this);
            return;
        }

        Instance = this;
    }

    protected override void Start() => Initialize();

    private void Enqueue(PopupItem? item)
    {
        if (item is not null)
        {
            popupItemsThatAreActive.Add(item);
        }
    }

    private void StartConditionRoutine(PopupItem? item)
    {
        if (item)
        {
            StartRoutine(item!.IE_ShowPopupWhenConditionsAreMet());
        }
    }

    private PopupItem? UpdatePopups(bool forceShowActivePopup, PopupItem? itemToForceShow)
    {
        var shown = activePopup != null ? activePopup : null;
        var chosen = forceShowActivePopup ? itemToForceShow : HighestWaiting(shown);
        if (chosen == null)
        {
            return null;
        }

        if (!chosen!.IsSpawned() && !chosen.CanSpawnCopy)
        {
            // Checked before anything changes, so a misconfigured template leaves the screen as it was.
            Runtime.Log.Error($"[Popups] Popup template '{chosen.Name}' has no template to copy from; it is not shown.");
            return null;
        }

        if (shown != null && shown!.IsSpawned() && shown.CanBeDeactivatedByPriority && shown.ShouldDisable(EReasonForDeactivateObject.DeactivatedByPriority))
        {
            // It keeps its queue entry, so it comes back once the popup replacing it leaves.
            shown.DisableObject(EReasonForDeactivateObject.DeactivatedByPriority);
        }

        var live = chosen.IsSpawned() ? chosen : chosen.SpawnCopy();
        if (live == null)
        {
            Runtime.Log.Error($"[Popups] Could not make a copy of popup template '{chosen.Name}'.");
            return null;
        }

        live!.EnableObject();
        live.ShowPopup();
        activePopup = live;

        // Later updates and HidePopup must see the live object, not the template.
        var index = popupItemsThatAreActive.FindIndex(p => ReferenceEquals(p, chosen));
        if (index >= 0)
        {
            popupItemsThatAreActive[index] = live;
        }

        live.OnClosePopupCallback = chosen.OnClosePopupCallback;
        return live;
    }

    /// <summary>The first waiting entry with the highest priority above the shown popup's.</summary>
    private PopupItem? HighestWaiting(PopupItem? shown)
    {
        var threshold = shown != null ? shown!.priority : NoPopupPriority;
        PopupItem? best = null;
        foreach (var entry in popupItemsThatAreActive)
        {
            if (entry == null || ReferenceEquals(entry, shown))
            {
                continue;
            }

            if (entry.priority > threshold)
            {
                best = entry;
                threshold = entry.priority;
            }
        }

        return best;
    }
}
