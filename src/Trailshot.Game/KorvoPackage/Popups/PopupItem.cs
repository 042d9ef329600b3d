using System.Collections;
using Trailshot.Engine.Core;

namespace KorvoPackage.Popups;

/// <summary>
/// A popup the popup queue can show. It is either a template (an inactive object the scene keeps so
/// copies can be made of it) or a spawned, live object in the scene.
/// </summary>
public abstract class PopupItem : Component
{
    /// <summary>Higher wins; a waiting popup replaces the shown one only when strictly higher.</summary>
    public int priority;

    /// <summary>Given to <see cref="PopupManager.ForcePopup"/> and handed on to the shown copy.</summary>
    public Action? OnClosePopupCallback;

    public bool isSpawned;

    /// <summary>Whether a higher-priority popup may hide this one while it is shown.</summary>
    public bool CanBeDeactivatedByPriority = true;

    public EReasonForDeactivateObject lastReasonForDeactivatedObject;

    // Templates have no engine-level copy; the scene says how to build a live one.
    private Func<PopupItem>? _createCopy;

    /// <summary>Fills and wires the popup; called right after its object has been enabled.</summary>
    public abstract void ShowPopup();

    /// <summary>Closes the popup (telling the queue and/or destroying its object).</summary>
    public abstract void HidePopup();

    /// <summary>Waits until the popup's own conditions hold, then asks the queue to show it (or ends without asking).</summary>
    public abstract IEnumerator IE_ShowPopupWhenConditionsAreMet();

    public virtual void EnableObject() => SceneObject.SetActive(true);

    public virtual void DisableObject(EReasonForDeactivateObject reason)
    {
        lastReasonForDeactivatedObject = reason;
        SceneObject.SetActive(false);
    }

    public virtual bool ShouldDisable(EReasonForDeactivateObject reason) => true;

    public void SetIsSpawned(bool value) => isSpawned = value;

    public bool IsSpawned() => isSpawned;

    /// <summary>Makes this popup a template whose live copies are built from <paramref name="template"/> at the scene root.</summary>
    public void SetSpawnTemplate<T>(Template<T> template)
        where T : PopupItem => _createCopy = () => template.Instantiate((Transform?)null);

    /// <summary>Whether a live copy of this popup can be built.</summary>
    public bool CanSpawnCopy => _createCopy is not null;

    /// <summary>
    /// A live copy of this template at the root of the active scene, marked spawned, or null when it
    /// cannot be built. The queue-level settings are carried over, as a copy of the object would carry them.
    /// </summary>
    internal PopupItem? SpawnCopy()
    {
        PopupItem? copy;
        try
        {
            copy = _createCopy?.Invoke();
        }
        catch (Exception e)
        {
            Runtime.Log.Error($"[Popups] Building a copy of popup '{Name}' failed: {e.Message}");
            return null;
        }

        if (copy is null)
        {
            return null;
        }

        copy.priority = priority;
        copy.CanBeDeactivatedByPriority = CanBeDeactivatedByPriority;
        copy.SetIsSpawned(true);
        return copy;
    }
}
