/*
 * Builds the free-chest button of the home tab and fills in the view component that runs it. The
 * box itself is the button; on it go a spinning ring, a chest icon for each stack place, a
 * caption, and an open text and a countdown that share one spot. The view receives both looks of
 * the background and every part it has to switch.
 */
using System.Numerics;
using Scripts.General.UI;
using Scripts.Modules.Chests.Data;
using Scripts.Modules.Chests.FreeChests;
using Scripts.Modules.Gameplay.Gear.UI.Templates;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Chests.UI;

/// <summary>The home tab's free-chest button: one chest icon per stack place, "OPEN" while any waits, else the countdown.</summary>
public static class FreeChestContainerTemplate
{
    /// <summary>
    /// ChestHomeTemplate takes the height of its top row from this.
    /// </summary>
    public static readonly Vector2 Size = new(510f, 130f);
    private static readonly Vector2 IconSize = new(90f, 74f);

    public static FreeChestContainerView Build(Transform parent, Vector2 anchor, Vector2 position, AllChestData? chests, int stackPlaces)
    {
        var back = GearUIKit.Box(parent, "FreeChestContainer", anchor, position, Size, 32f, GearUIStyle.PanelRaised, GearUIStyle.Panel);
        var view = back.SceneObject.AddComponent<FreeChestContainerView>();
        view.backgroundImage = back;
        view.backgroundDefaultSprite = back.Sprite;
        // Drawn with the box's own size and corner radius, so swapping the two sprites leaves the
        // outline unchanged.
        view.backgroundGraySprite = GearUIArt.Box(Size.X, Size.Y, 32f, GearUIStyle.PanelSunken, GearUIStyle.PanelSunken, GearUIStyle.Disabled, 3f);
        view.containerButton = back.SceneObject.AddComponent<UIButton>();
        var t = back.Transform;

        var ring = GearUIKit.Picture(t, "SpinCircle", GearUIKit.Left, new Vector2(-2f, 0f), new Vector2(128f, 128f));
        ring.Sprite = ChestUIArt.Ring(GearUIStyle.Accent);
        view.spinCircle = ring.SceneObject.AddComponent<ObjectInfinitySpin>();
        view.spinCircle.durationToFullSpin = 2f;

        // Null when there is no chest data or no entry for the free chest; the icons are then
        // still built, without a picture.
        var chest = chests?.GetChestVisualData(ChestRarity.Free)?.closedSprite;
        for (var i = 0; i < stackPlaces; i++)
        {
            // Icons step by 84, overlapping by 6. Three places start at 24, 108 and 192 and end at
            // 282, short of the texts that begin at 294; a fourth would end at 366, in under them.
            var icon = GearUIKit.Picture(t, $"FreeChest {i + 1}", GearUIKit.Left, new Vector2(24f + (i * (IconSize.X - 6f)), 0f), IconSize);
            var place = icon.SceneObject.AddComponent<FreeChestView>();
            place.iconImage = icon;
            place.normalSprite = chest;
            // Both states use the same picture, so the difference between them rests on the grey
            // colour.
            place.graySprite = chest;
            place.grayColor = new Color(90, 96, 92);
            view.chestViews.Add(place);
        }

        GearUIKit.Text(t, "Caption", "FREE CHEST", 30f, GearUIStyle.TextDim, TextAlignment.MiddleCenter).At(GearUIKit.TopRight, new Vector2(-16f, -10f), new Vector2(200f, 40f));
        var open = GearUIKit.Text(t, "OpenText", "OPEN!", GearUIStyle.Heading, GearUIStyle.Accent, TextAlignment.MiddleCenter).At(GearUIKit.BottomRight, new Vector2(-16f, 8f), new Vector2(200f, 64f));
        view.openTextContainer = open.SceneObject;

        // Same place and size as the open text, so the two are meant to be shown in turn, not
        // together.
        var timer = UIBuilder.Element(t, "Timer").Place(GearUIKit.BottomRight, new Vector2(-16f, 8f), new Vector2(200f, 64f));
        GearUIKit.Picture(timer.Transform, "Clock", GearUIKit.Left, Vector2.Zero, new Vector2(40f, 40f)).Sprite = ChestUIArt.Clock(GearUIStyle.TextDim);
        // With the clock's 40, a width of 156 leaves a gap of 4 in the 200 available.
        view.timerLeftText = GearUIKit.Text(timer.Transform, "TimeLeft", string.Empty, 32f, GearUIStyle.Text, TextAlignment.MiddleCenter).At(GearUIKit.Right, Vector2.Zero, new Vector2(156f, 60f));
        view.timerLeftText.Overflow = TextOverflow.ShrinkThenEllipsis;
        view.timerContainer = timer.SceneObject;
        return view;
    }
}
