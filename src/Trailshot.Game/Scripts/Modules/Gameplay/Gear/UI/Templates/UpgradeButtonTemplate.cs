/*
 * Builds the upgrade button and wires its parts into an UpgradeButton component. The root only
 * holds the pieces: a glow behind, the image that carries the actual UIButton, and a hint that
 * sits above it. Both looks of the button are prepared up front, and it starts with the
 * unavailable one and a price of 0. The coin sprite is static, shared by all the buttons and used
 * for both states.
 */
using System.Numerics;
using KorvoPackage.CurrencyTravelEffectManager;
using Scripts.Modules.Gameplay.Gear.UI.Widgets;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Gameplay.Gear.UI.Templates;

/// <summary>The upgrade button: a glow, the button with the coin and the price, and the hint above it.</summary>
public static class UpgradeButtonTemplate
{
    private static readonly Sprite Coin = CurrencyIconArt.Coin(64);

    public static UpgradeButton Build(Transform parent, string name, Vector2 size)
    {
        var root = UIBuilder.Element(parent, name);
        root.SizeDelta = size;
        var widget = root.SceneObject.AddComponent<UpgradeButton>();

        // The extra 20 lets the glow show 10 past each edge of the button.
        var glow = GearUIKit.Box(root.Transform, "Glow", GearUIKit.Centre, Vector2.Zero, size + new Vector2(20f, 20f), 34f, GearUIStyle.Accent.WithAlpha(0.35f));
        glow.PointerTarget = false;
        widget.glowAnimation = glow.SceneObject;

        // Corners grow with the height up to a cap: a height of 92 gives 27.6, while 100 would
        // give 30 and is held at 28.
        var radius = System.Math.Min(size.Y * 0.3f, 28f);
        widget.availableSprite = GearUIArt.Box(size.X, size.Y, radius, GearUIStyle.Good, GearUIStyle.Good.Shaded(0.75f));
        widget.unavailableSprite = GearUIArt.Box(size.X, size.Y, radius, GearUIStyle.Disabled, GearUIStyle.Disabled.Shaded(0.8f));
        widget.availableCashSprite = Coin;
        widget.unavailableCashSprite = Coin;

        var image = UIBuilder.Panel(root.Transform, "Button", Color.White).Stretched();
        image.Sprite = widget.unavailableSprite;
        widget.buttonImage = image;
        widget.upgradeButton = image.SceneObject.AddComponent<UIButton>();

        var icon = size.Y * 0.56f;
        var cash = UIBuilder.Panel(image.Transform, "Cash", Color.White).At(GearUIKit.Left, new Vector2(size.Y * 0.3f, 0f), new Vector2(icon, icon));
        cash.Sprite = Coin;
        cash.PointerTarget = false;
        widget.cashImage = cash;
        // The 0.7 is the coin's left inset (0.3), a gap after the coin (0.2) and the right inset
        // (0.2). At 400 by 92 the coin ends at 79.12 and the price box runs from 97.52 to 381.6.
        widget.buttonText = GearUIKit.Text(image.Transform, "Price", "0", size.Y * 0.46f, GearUIStyle.Text, TextAlignment.MiddleCenter)
            .At(GearUIKit.Right, new Vector2(-size.Y * 0.2f, 0f), new Vector2(size.X - icon - (size.Y * 0.7f), size.Y));

        widget.lerpedText = BuildHint(root.Transform, size);
        return widget;
    }

    /// <summary>A hint that rises above its parent and fades out.</summary>
    public static LerpedText BuildHint(Transform parent, Vector2 buttonSize)
    {
        var hint = UIBuilder.Element(parent, "Hint");
        hint.Place(GearUIKit.TopCentre, Vector2.Zero, new Vector2(System.Math.Max(buttonSize.X * 2f, 560f), 60f));
        // With its bottom edge as pivot on the parent's top edge, the hint stands just above the
        // button instead of covering it.
        hint.Pivot = GearUIKit.BottomCentre;
        var group = hint.SceneObject.AddComponent<UIGroup>();
        // Starts invisible and lets presses through. Text and backing both sit under this group,
        // so one alpha fades them together.
        group.Alpha = 0f;
        group.BlocksPointer = false;
        var back = GearUIKit.Box(hint.Transform, "Back", GearUIKit.Centre, Vector2.Zero, new Vector2(System.Math.Max(buttonSize.X * 2f, 560f), 60f), 20f, GearUIStyle.PanelSunken.WithAlpha(0.92f));
        back.PointerTarget = false;
        var lerped = hint.SceneObject.AddComponent<LerpedText>();
        lerped.text = GearUIKit.Text(hint.Transform, "Text", string.Empty, 32f, GearUIStyle.Accent, TextAlignment.MiddleCenter).Stretched();
        lerped.textCanvasGroup = group;
        return lerped;
    }
}
