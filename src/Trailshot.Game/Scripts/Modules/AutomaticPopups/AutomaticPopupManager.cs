using KorvoPackage.DataBaseAndPlayerPrefs;
using KorvoPackage.HelperScripts;
using Scripts.General;
using Scripts.General.Listeners;
using Trailshot.Engine.Core;

namespace Scripts.Modules.AutomaticPopups;

using Scripts.Utils.ObserverModule;

/// <summary>
/// Opens at most one popup of its own accord when the main menu starts and after every close of an
/// offer or monthly card popup: the first, by priority, whose conditions pass.
/// </summary>
public class AutomaticPopupManager : Component, IInitializable, IObserver<OnClosePopupListenerData>
{
    public List<AutomaticPopupData> automaticPopups = [];
    public List<AutomaticPopupData> alreadyShownPopups = [];

    public void Initialize() => CheckPopUpsToShow();

    public void ReceiveNotification(OnClosePopupListenerData? data) => CheckPopUpsToShow();

    public void CheckPopUpsToShow()
    {
        // A stable sort: equal priorities keep their list order.
        foreach (var popup in automaticPopups.OrderBy(p => p.Priority))
        {
            if (!popup.CanShowMultipleTimes && alreadyShownPopups.Contains(popup))
            {
                continue;
            }

            if (!popup.CanShowPopup() || !popup.ShowPopup())
            {
                continue;
            }

            if (!alreadyShownPopups.Contains(popup))
            {
                alreadyShownPopups.Add(popup);
            }

            GameManager.Instance?.OnShowAutomaticPopup(popup);
            return;
        }
    }

    public bool HasEnoughTimeToShow(string popupKey, int secondsNeeded)
    {
        if (PlayerDataBaseManager.Instance is not { } record)
        {
            return false;
        }

        var last = record.GetPopupLastTimeOpen(popupKey);
        return last == DateTime.MinValue || (ThisProjectHelperFunctionsUtility.UtcNow - last).TotalSeconds >= secondsNeeded;
    }

    protected override void Start() => GameManager.Instance?.GlobalListeners?.OnClosePopupListener.Subscribe(this);

    protected override void OnDestroy() => GameManager.Instance?.GlobalListeners?.OnClosePopupListener.Unsubscribe(this);
}
