using Scripts.Modules.Gameplay.Gear.Data;
using Trailshot.Engine.Core;

namespace Scripts.Modules.Gameplay.Gear.UI.GunPopup;

/// <summary>A gun in detail: alone when it is the current gun, otherwise beside the current gun.</summary>
public class GunPopUp : Component
{
    public CompareGunView? compareGunView;
    public SelectedGunView? selectedGunView;

    public void Initialize(GunData gun)
    {
        var isCurrent = GearViewContext.Gear?.GetCurrentGun()?.gunName == gun.gunType;
        compareGunView?.SceneObject.SetActive(!isCurrent);
        selectedGunView?.SceneObject.SetActive(isCurrent);
        if (isCurrent)
        {
            selectedGunView?.Initialize(this);
        }
        else
        {
            compareGunView?.Initialize(gun, this);
        }
    }

    public void Exit() => Runtime.Destroy(SceneObject);
}
