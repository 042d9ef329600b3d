/*
 * Lays out the row of chest slots at the bottom of the home tab and returns the manager that holds
 * them. Build creates the row, gives the manager one popup template and adds a slot for each place
 * in the save data's limit. Each slot has an empty face and a filled one; the filled one carries
 * the chest's name, tour and picture, with three groups over them for locked, unlocking and
 * unlocked. Those groups cover the same area and start inactive, so whatever drives the slot must
 * switch on the one that fits.
 */
using System.Numerics;
using KorvoPackage.CurrencyTravelEffectManager;
using Scripts.Modules.Chests.ChestSlots;
using Scripts.Modules.Chests.Data;
using Scripts.Modules.Gameplay.Gear.UI.Templates;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Chests.UI;

/// <summary>The home tab's row of four chest slots along its bottom edge, and the manager that owns them.</summary>
public static class ChestSlotsTemplate
{
    /// <summary>
    /// ChestHomeTemplate also reads this to fit the tour carousel above the row, so a change here
    /// resizes and moves the carousel. It leaves 10 above and below a slot of 280.
    /// </summary>
    public const float Height = 300f;
    public static readonly Vector2 SlotSize = new(252f, 280f);
    private const float Gap = 14f;

    // How far from the middle a hint's centre may sit: half the row less half the hint.
    private const float HintRoom = 540f - 300f;

    /// <summary>
    /// Slots are added to the manager's list from left to right, so a slot's place in the list is
    /// its place on screen.
    /// </summary>
    public static ChestSlotsManager Build(Transform home)
    {
        var row = UIBuilder.Element(home, "ChestSlots").Place(GearUIKit.BottomCentre, new Vector2(0f, 10f), new Vector2(1080f, Height));
        var manager = row.SceneObject.AddComponent<ChestSlotsManager>();
        manager.chestPopUpTemplate = ChestPopUpTemplate.Create();
        for (var i = 0; i < ChestsSaveData.maxChestAmount; i++)
        {
            // Centres the row on zero. With four slots the step is 252 + 14 = 266, giving -399,
            // -133, 133 and 399, and the outer edges reach 525 of the row's half width of 540.
            // Dividing by 2f keeps the half in 1.5.
            var x = (i - ((ChestsSaveData.maxChestAmount - 1) / 2f)) * (SlotSize.X + Gap);
            manager.chestSlots.Add(Slot(row.Transform, i, x));
        }

        return manager;
    }

    private static ChestSlot Slot(Transform row, int index, float x)
    {
        var back = GearUIKit.Box(row, $"ChestSlot {index + 1}", GearUIKit.Centre, new Vector2(x, 0f), SlotSize, 28f, GearUIStyle.PanelRaised, GearUIStyle.Panel);
        // The backing ignores presses; the buttons in the state groups take them.
        back.PointerTarget = false;
        var slot = back.SceneObject.AddComponent<ChestSlot>();
        var t = back.Transform;

        var empty = GearUIKit.Box(t, "Empty", GearUIKit.Centre, Vector2.Zero, SlotSize - new Vector2(16f, 16f), 22f, GearUIStyle.PanelSunken);
        empty.PointerTarget = false;
        GearUIKit.Text(empty.Transform, "EmptyText", "EMPTY", 30f, GearUIStyle.TextDim, TextAlignment.MiddleCenter).Stretched();
        slot.emptyParent = empty.SceneObject;

        // The state groups are children of this element, so hiding it for an empty slot hides
        // whichever of them is on.
        var filled = UIBuilder.Element(t, "Chest").Stretch();
        slot.notEmptyParent = filled.SceneObject;
        var f = filled.Transform;
        slot.chestNameText = Line(f, "ChestName", 28f, GearUIStyle.Text, -10f);
        slot.chestTourText = Line(f, "ChestTour", 22f, GearUIStyle.TextDim, -46f);
        slot.chestImage = GearUIKit.Picture(f, "ChestImage", GearUIKit.TopCentre, new Vector2(0f, -72f), new Vector2(196f, 124f));

        slot.lockedParent = Group(f, "Locked");
        // The cover goes in before the caption in each group, so the strip lies over it and stays
        // visible.
        slot.unlockButton = Cover(slot.lockedParent.Transform, "Unlock");
        Caption(slot.lockedParent.Transform, "UnlockCaption", "UNLOCK", GearUIStyle.PanelSunken, GearUIStyle.Accent);

        slot.unlockingParent = Group(f, "Unlocking");
        var u = slot.unlockingParent.Transform;
        slot.speedUpButton = Cover(u, "SpeedUp");
        // Starts 66 above the bottom edge, just over the price strip, which ends at 64.
        slot.unlockingTimerText = GearUIKit.Text(u, "Timer", string.Empty, 26f, GearUIStyle.Accent, TextAlignment.MiddleCenter).At(GearUIKit.BottomCentre, new Vector2(0f, 66f), new Vector2(236f, 34f));
        slot.unlockingTimerText.Overflow = TextOverflow.ShrinkThenEllipsis;
        var price = Caption(u, "GemPrice", string.Empty, GearUIStyle.PanelSunken, GearUIStyle.Text);
        GearUIKit.Picture(price.Transform, "Gem", GearUIKit.Left, new Vector2(16f, 0f), new Vector2(40f, 40f)).Sprite = CurrencyIconArt.Gem(40);
        // The group was switched off when it was created, so the search has to include inactive
        // objects to find the label.
        slot.speedUnlockGemCostText = price.GetComponentInChildren<UILabel>(includeInactive: true);

        slot.unlockedParent = Group(f, "Unlocked");
        slot.openButton = Cover(slot.unlockedParent.Transform, "Open");
        Caption(slot.unlockedParent.Transform, "OpenCaption", "OPEN", GearUIStyle.Good, GearUIStyle.Text);

        // The hint is wider than a slot: the end slots' hints are moved in so they stay on screen.
        var hintX = System.Math.Clamp(x, -HintRoom, HintRoom) - x;
        // The offset is relative to the slot. For the first slot x is -399, which is clamped to
        // -240 and gives 159, so the hint's left edge lands on -540. The middle slots, at 133
        // either side, are within the limit and get 0.
        var hintHolder = UIBuilder.Element(t, "HintHolder").Place(GearUIKit.TopCentre, new Vector2(hintX, 0f), SlotSize);
        slot.lerpedText = UpgradeButtonTemplate.BuildHint(hintHolder.Transform, SlotSize);
        return slot;
    }

    /// <summary>
    /// The height follows the font size: the name at 28 is 36 high, so from -10 it ends at -46,
    /// where the tour line begins.
    /// </summary>
    private static UILabel Line(Transform parent, string name, float size, Color color, float y)
    {
        var label = GearUIKit.Text(parent, name, string.Empty, size, color, TextAlignment.MiddleCenter).At(GearUIKit.TopCentre, new Vector2(0f, y), new Vector2(236f, size + 8f));
        label.Overflow = TextOverflow.ShrinkThenEllipsis;
        return label;
    }

    /// <summary>
    /// Returned inactive; callers fill it while it is off.
    /// </summary>
    private static SceneObject Group(Transform parent, string name)
    {
        var group = UIBuilder.Element(parent, name).Stretch();
        group.SceneObject.SetActive(false);
        return group.SceneObject;
    }

    // The whole slot takes the tap, so the chest itself can be pressed.
    private static UIButton Cover(Transform parent, string name)
    {
        var button = UIBuilder.Button(parent, name + "Button", string.Empty, Color.Clear, Color.Clear).Stretched();
        return button;
    }

    // The group's strip along the slot's bottom edge; it leaves presses to the cover under it.
    private static UIImage Caption(Transform parent, string name, string text, Color fill, Color textColor)
    {
        // Returned so that a caller can add to the strip, as the gem price does with its picture.
        var strip = GearUIKit.Box(parent, name, GearUIKit.BottomCentre, new Vector2(0f, 10f), new Vector2(SlotSize.X - 20f, 54f), 20f, fill);
        strip.PointerTarget = false;
        GearUIKit.Text(strip.Transform, "Text", text, 30f, textColor, TextAlignment.MiddleCenter).Stretched();
        return strip;
    }
}
