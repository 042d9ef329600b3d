using KorvoPackage.Popups;
using Scripts.Modules.Gameplay.AnimalModule;
using Trailshot.Engine.Core;
using Trailshot.Engine.Tweening;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Gameplay.UI;

/// <summary>Lists the tour's animals before the first shot; a tap anywhere closes it and starts the hunt.</summary>
public class PreHuntPopUp : Component
{
    public Template<PreHuntAnimalSlot>? preHuntAnimalSlotPrefab;
    public float stayDuration;
    public float fadeDuration = 0.3f;
    public PopUpAnimated? popUpAnimated;
    public UIGroup? canvasGroup;
    public Transform? animalSlotParent;
    public UIButton? screenButton;
    public Action? endAction;

    public UIGroup? CanvasGroup => canvasGroup;

    public void Initialize(List<AnimalData> animalDatas, Action? endAction)
    {
        this.endAction = endAction;
        if (preHuntAnimalSlotPrefab is not null)
        {
            foreach (var animal in animalDatas)
            {
                preHuntAnimalSlotPrefab.Instantiate(animalSlotParent ?? Transform).Initialize(animal);
            }
        }

        if (popUpAnimated != null)
        {
            popUpAnimated!.BringInPopUp();
        }

        screenButton?.OnClick.AddListener(PressedButton);
    }

    public void PressedButton()
    {
        // The first tap closes the popup; later taps find nothing to run.
        screenButton?.OnClick.RemoveListener(PressedButton);
        if (canvasGroup == null)
        {
            Close();
            return;
        }

        Tweens.Fade(canvasGroup!, 0f, fadeDuration).WhenComplete(Close);
    }

    // A popup the tutorial has hidden (opacity 0) takes no touch: a tap meant for the tutorial must not
    // close it unseen. Taken up after the frame, so the tap that makes it visible is not its own.
    protected override void LateUpdate()
    {
        if (canvasGroup != null)
        {
            canvasGroup!.BlocksPointer = canvasGroup.Alpha > 0f;
        }
    }

    private void Close()
    {
        endAction?.Invoke();
        Runtime.Destroy(SceneObject);
    }
}
