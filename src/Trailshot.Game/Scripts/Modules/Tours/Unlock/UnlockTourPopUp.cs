using System.Collections;
using KorvoPackage.DataBaseAndPlayerPrefs;
using KorvoPackage.Popups;
using Scripts.General;
using Scripts.Modules.MainMenu;
using Scripts.General.UI;
using Trailshot.Engine.Core;
using Trailshot.Engine.Tweening;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Tours.Unlock;

/// <summary>
/// Unlocks one tour per main-menu visit: when the trophies reach a locked tour's threshold it asks the
/// queue to show it, records and saves the tour when shown, and its confirm scrolls the carousel there.
/// </summary>
public class UnlockTourPopUp : PopupItem
{
    public UILabel? tourTitleText;
    public UILabel? unlockedTourText;
    public UIImage? backgroundImage;
    public Transform? animalImageSpawn;
    public UIButton? confirmButton;
    public PopUpAnimated? popUpAnimated;
    public UIGroup? canvasGroup;
    public Tour? unlockingTour;

    public override IEnumerator IE_ShowPopupWhenConditionsAreMet()
    {
        yield return null;
        if (CanUnlock(out unlockingTour))
        {
            PopupManager.Instance?.ShowPopup(this);
        }
    }

    public override void ShowPopup() => Initialize();

    public void Initialize()
    {
        if (!CanUnlock(out unlockingTour) || PlayerDataBaseManager.Instance is not { } record)
        {
            HidePopup();
            return;
        }

        // Saved as soon as it shows: closing the game now keeps the tour.
        record.TourSaveData.UnlockTour(unlockingTour!);
        record.SaveDataToDatabase();
        tourTitleText.SetTextIfPresent(unlockingTour!.tourName);
        unlockedTourText.SetTextIfPresent(unlockingTour.tourName);
        if (backgroundImage is not null)
        {
            backgroundImage.Sprite = unlockingTour.tourBackgroundSprite;
        }

        if (unlockingTour.tourCardAnimalObject is { } animal && animalImageSpawn is not null)
        {
            animal.Instantiate(animalImageSpawn);
        }

        confirmButton?.OnClick.AddListener(ShowTourCard);
        popUpAnimated?.BringInPopUp();
    }

    public void ShowTourCard()
    {
        confirmButton?.OnClick.RemoveListener(ShowTourCard);
        if (canvasGroup is not null)
        {
            Tweens.Fade(canvasGroup, 0f, 0.1f);
        }

        if (MainMenuSceneManager.Instance?.SelectTourView is { } carousel && unlockingTour is not null)
        {
            carousel.ShowUnlockedTour(unlockingTour);
            CallAfter(0.3f, HidePopup);
        }
    }

    public override void HidePopup() => Terminate();

    /// <summary>Tells the queue it is gone (so a popup waiting behind it comes up), then removes itself.</summary>
    public void Terminate()
    {
        PopupManager.Instance?.HidePopup(this);
        Runtime.Destroy(SceneObject);
    }

    private static bool CanUnlock(out Tour? tour)
    {
        tour = null;
        return GameManager.Instance?.AllTours is { } tours && tours.CanUnlockANewTour(out tour);
    }
}
