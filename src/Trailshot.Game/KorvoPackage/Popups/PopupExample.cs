/*
 * The condition routine queues this item, PopupManager calls ShowPopup on the live object once it
 * is chosen, and a click on its button runs HidePopup.
 */
using System.Collections;
using Trailshot.Engine.Routines;
using Trailshot.Engine.UI;

namespace KorvoPackage.Popups;

/// <summary>The smallest queued popup: shows as soon as asked and closes from its button.</summary>
public sealed class PopupExample : PopupItem
{
    public UIButton? closePopup;

    public override void ShowPopup()
    {
        if (closePopup)
        {
            closePopup!.OnClick.AddListener(HidePopup);
        }
    }

    public override void HidePopup()
    {
        if (closePopup)
        {
            closePopup!.OnClick.RemoveAllListeners();
        }

        // Comes before the destroy because the manager clears its active popup only while this one
        // is still active and enabled.
        if (PopupManager.Instance)
        {
            PopupManager.Instance!.HidePopup(this);
        }

        Runtime.Destroy(SceneObject);
    }

    public override IEnumerator IE_ShowPopupWhenConditionsAreMet()
    {
        yield return new WaitUntil(() => true);
        if (PopupManager.Instance)
        {
            // Queues behind a shown popup of equal or higher priority.
            PopupManager.Instance!.ShowPopup(this);
        }
    }
}
