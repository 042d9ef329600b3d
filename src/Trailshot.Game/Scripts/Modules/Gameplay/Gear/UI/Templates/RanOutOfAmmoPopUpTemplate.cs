using System.Numerics;
using Scripts.General.UI;
using Scripts.Modules.Gameplay.Gear.UI.Ammo;
using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Gameplay.Gear.UI.Templates;

/// <summary>
/// The out-of-ammunition popup: its title above the ammunition popup of the used-up type, and an exit
/// button. The embedded popup's own close button is left out: it would close a different popup.
/// </summary>
public static class RanOutOfAmmoPopUpTemplate
{
    public const int SortingOrder = 50;

    public static Template<RanOutOfAmmoPopUp> Create() => new("RanOutOfAmmoPopUp", Build);

    private static RanOutOfAmmoPopUp Build(SceneObject root)
    {
        ScreenCanvas.Create(root, SortingOrder);
        GearUIKit.Shade(root.Transform);
        var popup = root.AddComponent<RanOutOfAmmoPopUp>();
        var body = UIBuilder.Element(root.Transform, "Body");
        body.Place(GearUIKit.Centre, new Vector2(0f, -60f), BulletPopupTemplate.PanelSize);
        var embedded = UIBuilder.Element(body.Transform, "BulletPopup").Stretch();
        popup.bulletPopUp = BulletPopupTemplate.Build(embedded.Transform, embedded.SceneObject, showCloseButton: false);
        var banner = GearUIKit.Box(root.Transform, "Banner", GearUIKit.Centre, new Vector2(0f, (BulletPopupTemplate.PanelSize.Y / 2f) + 20f), new Vector2(820f, 120f), 34f, GearUIStyle.Bad, GearUIStyle.Bad.Shaded(0.75f));
        popup.popUpTitleText = GearUIKit.Text(banner.Transform, "Title", RanOutOfAmmoPopUp.Title, GearUIStyle.Title, GearUIStyle.Text, TextAlignment.MiddleCenter).Stretched();
        popup.exitButton = GearUIKit.CloseButton(banner.Transform, "Exit", GearUIKit.Right, new Vector2(-14f, 0f));
        return popup;
    }
}
