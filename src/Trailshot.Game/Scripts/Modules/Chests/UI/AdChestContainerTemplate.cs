/*
 * Builds the advertisement-chest button in code and returns its view with the manager, sprites and
 * child objects filled in. The free label and the countdown are both created here, overlapping in
 * the bottom right corner, and neither is hidden, so the view has to be told or decide which one
 * shows. No click handler is attached here either.
 */
using System.Numerics;
using Scripts.Modules.Chests.AdChest;
using Scripts.Modules.Chests.Data;
using Scripts.Modules.Gameplay.Gear.UI.Templates;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Chests.UI;

/// <summary>The home tab's advertisement-chest button: a Wood chest, "FREE" with the advertisement sign, or the cooldown.</summary>
public static class AdChestContainerTemplate
{
    /// <summary>
    /// Taken from the free-chest button, so a size change there resizes this one too.
    /// </summary>
    public static readonly Vector2 Size = FreeChestContainerTemplate.Size;

    public static AdChestContainerView Build(Transform parent, Vector2 anchor, Vector2 position, AdChestManager manager, AllChestData? chests)
    {
        var back = GearUIKit.Box(parent, "AdChestContainer", anchor, position, Size, 32f, GearUIStyle.PanelRaised, GearUIStyle.Panel);
        // The fields are filled only after this call returns, so view code that runs during it
        // cannot rely on them.
        var view = back.SceneObject.AddComponent<AdChestContainerView>();
        view.adChestManager = manager;
        view.timerContainerImage = back;
        view.availableContainerSprite = GearUIArt.Box(Size.X, Size.Y, 32f, GearUIStyle.PanelRaised, GearUIStyle.Panel, GearUIStyle.Accent, 4f);
        view.unavailableContainerSprite = GearUIArt.Box(Size.X, Size.Y, 32f, GearUIStyle.PanelSunken, GearUIStyle.PanelSunken, GearUIStyle.Disabled, 3f);
        view.watchAdButton = back.SceneObject.AddComponent<UIButton>();
        var t = back.Transform;

        view.chestImage = GearUIKit.Picture(t, "ChestImage", GearUIKit.Left, new Vector2(20f, 0f), new Vector2(150f, 110f));
        // Without a catalogue or a Wood entry the sprite is null and the rest is still built.
        view.chestImage.Sprite = chests?.GetChestVisualData(ChestRarity.Wood)?.closedSprite;

        GearUIKit.Text(t, "Caption", "AD CHEST", 30f, GearUIStyle.TextDim, TextAlignment.MiddleCenter).At(GearUIKit.TopRight, new Vector2(-16f, -10f), new Vector2(260f, 40f));
        var free = UIBuilder.Element(t, "Free").Place(GearUIKit.BottomRight, new Vector2(-16f, 8f), new Vector2(260f, 64f));
        GearUIKit.Picture(free.Transform, "AdIcon", GearUIKit.Left, new Vector2(10f, 0f), new Vector2(56f, 56f)).Sprite = ChestUIArt.Play(GearUIStyle.Accent, GearUIStyle.Panel);
        GearUIKit.Text(free.Transform, "FreeText", "FREE", GearUIStyle.Heading, GearUIStyle.Accent, TextAlignment.MiddleCenter).At(GearUIKit.Right, Vector2.Zero, new Vector2(180f, 70f));
        // The parent of icon and word, so switching this one object shows or hides both.
        view.freeTextObject = free.SceneObject;

        // Measured from the same corner as the time text: that ends 16 + 190 = 206 in, so the
        // clock at 216 leaves a gap of 10.
        var clock = GearUIKit.Picture(t, "TimerIcon", GearUIKit.BottomRight, new Vector2(-216f, 20f), new Vector2(40f, 40f));
        clock.Sprite = ChestUIArt.Clock(GearUIStyle.TextDim);
        view.timerIconObject = clock.SceneObject;
        view.timeLeftText = GearUIKit.Text(t, "TimeLeft", string.Empty, 32f, GearUIStyle.Text, TextAlignment.MiddleCenter).At(GearUIKit.BottomRight, new Vector2(-16f, 8f), new Vector2(190f, 64f));
        view.timeLeftText.Overflow = TextOverflow.ShrinkThenEllipsis;
        return view;
    }
}
