/*
 * Builds a gun card whose measures are all fractions of one size, so the same code serves the 400
 * and 460 wide cards of the gun popup. The parts that change with the gun are stored in the
 * GunSmallCard fields, and until those are filled the card shows a power of 0 and an empty name.
 * The caller places the returned card.
 */
using System.Numerics;
using Scripts.Modules.Gameplay.Gear.UI.GunPopup;
using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Gameplay.Gear.UI.Templates;

/// <summary>The square small card of a gun: rarity background, picture, power, and the name on its strip.</summary>
public static class GunSmallCardTemplate
{
    public static GunSmallCard Build(Transform parent, string name, float size)
    {
        var root = UIBuilder.Element(parent, name);
        root.SizeDelta = new Vector2(size, size);
        var card = root.SceneObject.AddComponent<GunSmallCard>();
        var background = UIBuilder.Panel(root.Transform, "Background", GearUIStyle.Panel).Stretched();
        background.PointerTarget = false;
        card.backgroundImage = background;

        // At size 400 this is a 144 by 52 badge, 20 in from the top and right edges. Like the
        // background and the strip, it is no pointer target, so it does not catch presses meant
        // for whatever holds the card.
        var power = GearUIKit.Box(root.Transform, "Power", GearUIKit.TopRight, new Vector2(-size * 0.05f, -size * 0.05f), new Vector2(size * 0.36f, size * 0.13f), 12f, GearUIStyle.PanelSunken.WithAlpha(0.85f));
        power.PointerTarget = false;
        GearUIKit.Text(power.Transform, "Caption", "PWR", size * 0.055f, GearUIStyle.TextDim).At(GearUIKit.Left, new Vector2(size * 0.025f, 0f), new Vector2(size * 0.14f, size * 0.13f));
        card.powerText = GearUIKit.Text(power.Transform, "Value", "0", size * 0.08f, GearUIStyle.Accent, TextAlignment.MiddleRight)
            .At(GearUIKit.Right, new Vector2(-size * 0.025f, 0f), new Vector2(size * 0.2f, size * 0.13f));

        card.gunImage = GearUIKit.Picture(root.Transform, "Gun", GearUIKit.Centre, new Vector2(0f, size * 0.02f), new Vector2(size * 0.9f, size * 0.5f));

        var strip = UIBuilder.Panel(root.Transform, "NameStrip", GearUIStyle.PanelSunken).At(GearUIKit.BottomCentre, new Vector2(0f, size * 0.04f), new Vector2(size * 0.92f, size * 0.2f));
        strip.PointerTarget = false;
        card.nameBackgroundImage = strip;
        card.nameText = GearUIKit.Text(strip.Transform, "Name", string.Empty, size * 0.09f, GearUIStyle.Text, TextAlignment.MiddleCenter).Stretched();
        return card;
    }
}
