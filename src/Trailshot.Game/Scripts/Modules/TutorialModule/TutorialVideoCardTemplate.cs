/*
 * Builds the tutorial's video card from UI parts; no film is played, as the "video" is a small
 * scene made of pictures. The overlay template hands Build to the video helper as its template, so
 * the tour and animal are looked up when a card is built, not when the overlay is. Build lays out
 * the card, has Demonstration fill the clipped frame, and passes the finished pieces to a
 * TutorialVideo. Demonstration only sets starting states and wires references into a
 * TutorialDemonstration; sibling order matters, since later pictures lie over earlier ones.
 */
using System.Numerics;
using Scripts.General;
using Scripts.Modules.Gameplay.Gear.UI.Templates;
using Scripts.Modules.Gameplay.UI.Hud;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;
using TutorialPackage.Scripts.Helpers;

namespace Scripts.Modules.TutorialModule;

/// <summary>
/// The video card, top to bottom: the title, the demonstration in its frame, the bottom text and
/// continue, each in a band of its own. The demonstration is the tutorial tour's ground with its
/// animal as the pre-hunt popup pictures it, the match's scope over it and a hand on the screen.
/// </summary>
public static class TutorialVideoCardTemplate
{
    public static readonly Vector2 CardSize = new(880f, 1090f);

    /// <summary>The demonstration's frame: the shape of a tour's landscape picture.</summary>
    public static readonly Vector2 FrameSize = new(760f, 456f);

    /// <summary>
    /// The bands must not overlap within the card's 1090. From the top, the title takes 36 to 136
    /// and the frame 150 to 606. From the bottom, the button takes 60 to 180 and the text 226 to
    /// 426, which is 664 to 864 from the top, leaving 58 under the frame.
    /// </summary>
    private const float TitleTop = 36f;
    private const float TitleHeight = 100f;
    private const float FrameTop = 150f;
    private const float TextBottom = 226f;
    private const float TextHeight = 200f;
    private const float ButtonBottom = 60f;
    private static readonly Vector2 ButtonSize = new(440f, 120f);

    private static readonly Color Ink = new(245, 240, 225);
    private static readonly Color Meadow = new(96, 132, 104);

    // Where the animal stands in the frame, and the point of it the crosshair goes to.
    private static readonly Vector2 AnimalAt = new(60f, -66f);
    private static readonly Vector2 AnimalSize = new(250f, 250f);
    /// <summary>
    /// Measured from the frame's centre like AnimalAt, not from the animal: it lies 16 left of and
    /// 26 below the picture's centre. Move both together, or the crosshair goes to the wrong spot.
    /// </summary>
    private static readonly Vector2 AimPoint = new(44f, -92f);
    private static readonly Vector2 TouchPoint = new(170f, -60f);

    public static TutorialVideo Build(Transform container)
    {
        var card = UIBuilder.Panel(container, "TutorialVideo", Color.White);
        card.Sprite = GearUIArt.Box(CardSize.X, CardSize.Y, 40f, GearUIStyle.Panel, GearUIStyle.PanelSunken, GearUIStyle.AccentDark, 4f);
        // The canvas filters touches by this layer, so the card, the button and the button's label
        // are each put on it.
        card.SceneObject.Layer = TutorialOverlayTemplate.TutorialLayer;
        card.SceneObject.GetComponent<UIRect>()!.SizeDelta = CardSize;
        var group = card.SceneObject.AddComponent<UIGroup>();

        var title = UIBuilder.Label(card.Transform, "Title", string.Empty, 60f, GearUIStyle.Accent);
        title.SceneObject.GetComponent<UIRect>()!.Place(GearUIKit.TopCentre, new Vector2(0f, -TitleTop), new Vector2(800f, TitleHeight));
        // The text comes later and its length is unknown here, so a long title shrinks and is then
        // cut instead of running into the frame.
        title.Overflow = TextOverflow.ShrinkThenEllipsis;

        var frame = UIBuilder.Panel(card.Transform, "Demonstration", Meadow);
        frame.PointerTarget = false;
        frame.SceneObject.GetComponent<UIRect>()!.Place(GearUIKit.TopCentre, new Vector2(0f, -FrameTop), FrameSize);
        // Cuts off what reaches past the frame: the scope's upper cover, the flash's edges and
        // anything that is moved outside.
        frame.SceneObject.AddComponent<UIRectMask>();
        var demonstration = Demonstration(frame.Transform);
        // A sibling of the frame, not a child, so the mask does not cut it. It is 12 larger both
        // ways and starts 6 higher, so it stands out 6 on every side.
        var border = UIBuilder.Panel(card.Transform, "FrameBorder", Color.White);
        border.Sprite = GearUIArt.Box(FrameSize.X + 12f, FrameSize.Y + 12f, 14f, Color.Clear, null, GearUIStyle.AccentDark, 6f);
        border.PointerTarget = false;
        border.SceneObject.GetComponent<UIRect>()!.Place(GearUIKit.TopCentre, new Vector2(0f, -FrameTop + 6f), FrameSize + new Vector2(12f, 12f));

        var bottom = UIBuilder.Label(card.Transform, "BottomText", string.Empty, 42f, Ink);
        bottom.SceneObject.GetComponent<UIRect>()!.Place(GearUIKit.BottomCentre, new Vector2(0f, TextBottom), new Vector2(800f, TextHeight));
        bottom.Overflow = TextOverflow.ShrinkThenEllipsis;

        var button = UIBuilder.Button(card.Transform, "ContinueButton", "Continue", GearUIStyle.Accent, new Color(30, 30, 30), 48f);
        button.SceneObject.Layer = TutorialOverlayTemplate.TutorialLayer;
        button.SceneObject.GetComponent<UIRect>()!.Place(GearUIKit.BottomCentre, new Vector2(0f, ButtonBottom), ButtonSize);
        // Relies on the button's label being its first child.
        var label = button.SceneObject.Transform.Children[0].SceneObject;
        label.Layer = TutorialOverlayTemplate.TutorialLayer;

        var video = card.SceneObject.AddComponent<TutorialVideo>();
        video.videoTitleText = title;
        video.shortVideoBottomText = bottom;
        video.videoPlayer = demonstration;
        video.continueButton = button;
        video.animator = group;
        video.fadeOutAnimatorKey = "FadeOut";
        video.timeToWaitToChangeVideo = 0.5f;
        return video;
    }

    private static TutorialDemonstration Demonstration(Transform frame)
    {
        var root = UIBuilder.Element(frame, "Clip").Stretch();
        var demonstration = root.SceneObject.AddComponent<TutorialDemonstration>();

        // The ground and its animal, which the scope looks into.
        var world = UIBuilder.Element(root.Transform, "World").Place(GearUIKit.Centre, Vector2.Zero, FrameSize);
        var tour = GameManager.Instance?.AllTours?.TutorialTour;
        var ground = UIBuilder.Panel(world.Transform, "Ground", Color.White).Stretched();
        ground.PointerTarget = false;
        ground.Sprite = tour?.tourBackgroundSprite;
        // White leaves the tour's picture in its own colours; without a tour or a picture the
        // ground is plain meadow green.
        ground.Color = tour?.tourBackgroundSprite is null ? Meadow : Color.White;
        // The pattern also fails on a null tour or list, so index 0 is read only when there is an
        // animal. With no sprite found the picture is left out and the demonstration still gets
        // its aim point.
        var animal = tour is { tourAnimals.Count: > 0 } ? GameManager.Instance?.animalsSettings?.GetAnimalData(tour.tourAnimals[0])?.animalSprite : null;
        if (animal is not null)
        {
            var picture = GearUIKit.Picture(world.Transform, "Animal", GearUIKit.Centre, AnimalAt, AnimalSize);
            picture.Sprite = animal;
        }

        demonstration.world = world;
        demonstration.target = AimPoint;

        // The match's own scope: the lens in its black surround, with its two time bars.
        var scopeRoot = UIBuilder.Element(root.Transform, "Scope").Place(GearUIKit.Centre, Vector2.Zero, FrameSize);
        var scope = scopeRoot.SceneObject.AddComponent<UIGroup>();
        scope.BlocksPointer = false;
        var lensSize = FrameSize.Y;
        var lens = GearUIKit.Picture(scopeRoot.Transform, "Lens", GearUIKit.Centre, Vector2.Zero, new Vector2(lensSize, lensSize));
        lens.Sprite = HudArt.Scope();
        var black = HudArt.ScopeSurround;
        // The square lens is 456 wide in a frame of 760, which leaves (760 - 456) / 2 = 152 to
        // black out on either side.
        var side = (FrameSize.X - lensSize) / 2f;
        Cover(scopeRoot.Transform, "Left", GearUIKit.Left, new Vector2(side, FrameSize.Y), black);
        Cover(scopeRoot.Transform, "Right", GearUIKit.Right, new Vector2(side, FrameSize.Y), black);
        var above = Cover(scopeRoot.Transform, "Above", GearUIKit.TopCentre, new Vector2(FrameSize.X, FrameSize.Y), black);
        // At rest this cover sits wholly above the frame, out of sight; it blacks out the gap over
        // the lens when the scope is lowered.
        above.AnchoredPosition = new Vector2(0f, FrameSize.Y);
        foreach (var x in new[] { -1f, 1f })
        {
            // The bars' centres are 228 + 34 = 262 from the middle, so at 24 wide they span 250 to
            // 274, on the black sides and clear of the lens. They are added after the covers to
            // show on top.
            var at = new Vector2(x * ((lensSize / 2f) + 34f), 0f);
            demonstration.timeBars.Add(ScopeTimeBar.Add(scopeRoot.Transform, x < 0 ? "TimeTrackLeft" : "TimeTrackRight", at, new Vector2(24f, 260f), 4f));
        }

        demonstration.timeBarColour = ScopeTimeBar.Colours().Evaluate;
        demonstration.scope = scope;

        // The shot: a flash on the lens and the hit ring on the animal.
        var flash = GearUIKit.Picture(root.Transform, "Flash", GearUIKit.Centre, Vector2.Zero, new Vector2(lensSize * 1.3f, lensSize * 1.3f));
        flash.Sprite = HudArt.Glow(new Color(255, 214, 140), 0.7f);
        demonstration.flash = flash.SceneObject.AddComponent<UIGroup>();
        // Flash and touch ring start active but transparent, while the hit ring starts switched
        // off.
        demonstration.flash.Alpha = 0f;
        var hit = GearUIKit.Picture(root.Transform, "Hit", GearUIKit.Centre, Vector2.Zero, new Vector2(90f, 90f));
        hit.Sprite = HudArt.Ring(new Color(255, 240, 220, 230), 0.28f);
        demonstration.hit = hit.SceneObject.AddComponent<UIGroup>();
        hit.SceneObject.SetActive(false);

        // The finger: a ring where it presses and the hand, its fingertip at the point.
        var touch = GearUIKit.Picture(root.Transform, "Touch", GearUIKit.Centre, TouchPoint, new Vector2(80f, 80f));
        touch.Sprite = HudArt.Ring(new Color(255, 255, 255, 200), 0.18f);
        demonstration.touch = touch.SceneObject.AddComponent<UIGroup>();
        demonstration.touch.Alpha = 0f;
        var hand = UIBuilder.Panel(root.Transform, "Hand", Color.White);
        hand.PointerTarget = false;
        hand.Sprite = TutorialArt.Hand();
        var handRect = hand.SceneObject.GetComponent<UIRect>()!;
        handRect.AnchorMin = GearUIKit.Centre;
        handRect.AnchorMax = GearUIKit.Centre;
        // With the fingertip as pivot, placing the hand at a point puts the fingertip there,
        // whatever its size. At three quarters it is 120 by 172.5, so at TouchPoint it reaches
        // down to about -227, just inside the frame's edge at -228.
        handRect.Pivot = TutorialArt.Fingertip;
        handRect.SizeDelta = new Vector2(TutorialArt.HandWidth, TutorialArt.HandHeight) * 0.75f;
        demonstration.hand = handRect;
        demonstration.touchPoint = TouchPoint;
        return demonstration;
    }

    /// <summary>
    /// Sets a plain block flush against the given edge and returns its rect, so that the caller can
    /// shift it.
    /// </summary>
    private static UIRect Cover(Transform parent, string name, Vector2 anchor, Vector2 size, Color colour)
    {
        var cover = UIBuilder.Panel(parent, name, colour);
        cover.PointerTarget = false;
        return cover.SceneObject.GetComponent<UIRect>()!.Place(anchor, Vector2.Zero, size);
    }
}
