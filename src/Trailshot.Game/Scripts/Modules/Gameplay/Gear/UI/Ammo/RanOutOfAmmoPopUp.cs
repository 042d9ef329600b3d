using System.Collections;
using KorvoPackage.Popups;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Gameplay.Gear.UI.Ammo;

/// <summary>
/// After a bought ammunition type runs out: "No More Bullets!" with that type's popup inside, to buy
/// more or pick another. Shown once per run-out: showing it clears the marker.
/// </summary>
public class RanOutOfAmmoPopUp : PopupItem
{
    public const string Title = "No More Bullets!";

    public BulletPopup? bulletPopUp;
    public UILabel? popUpTitleText;
    public UIButton? exitButton;

    public AmmoType usedAmmoType;

    public override void ShowPopup()
    {
        var gear = GearViewContext.Gear;
        usedAmmoType = gear?.LastAmmoTypeCompletelyUsed ?? AmmoType.None;
        gear?.ResetLastAmmoTypeCompletelyUsed();
        GearViewContext.Save();
        bulletPopUp?.Initialize(usedAmmoType);
        exitButton?.OnClick.AddListener(HidePopup);
        if (popUpTitleText != null)
        {
            popUpTitleText!.Text = Title;
        }
    }

    public override void HidePopup() => Runtime.Destroy(SceneObject);

    public override IEnumerator IE_ShowPopupWhenConditionsAreMet()
    {
        yield return null;
        var used = GearViewContext.Gear?.LastAmmoTypeCompletelyUsed ?? AmmoType.None;
        if (used is not AmmoType.None and not AmmoType.Starter && PopupManager.Instance != null)
        {
            PopupManager.Instance!.ShowPopup(this);
        }
    }
}
