/*
 * Builds two separate trees under the aim area in code and wires their parts into the fields of
 * AimView and HitVfxView, which do the animating later. BuildAimView makes the scope picture and
 * hangs the black surround, glow, time bars and magnification text on it, so that they move along
 * when the scope moves. BuildHitVfx makes the circle, outline, number and shot type around one
 * movable rectangle. Both return their view hidden, and neither tree takes pointer input through
 * its group.
 */
using System.Numerics;
using Scripts.Modules.Gameplay.Gear.UI.Templates;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Gameplay.UI.Hud;

/// <summary>
/// The aim canvas's contents: the scope overlay and the hit effect. Both are anchored at the aim area's
/// bottom-left corner, so their anchored positions are points of the aim area.
/// </summary>
public static class AimOverlayTemplate
{
    public const float ScopeSize = 900f;

    // The lens's radius as a share of the scope picture's half size (see the scope's painting).
    private const float LensRadius = 236f / 256f;
    /// <summary>
    /// 1.35 times the scope, which is 1215 units.
    /// </summary>
    private const float GlowSize = ScopeSize * 1.35f;

    public static readonly Color DamageOutline = new(18, 14, 10);

    // Far enough past the scope to cover any screen wherever the scope is dragged.
    private const float Surround = 4000f;

    public static AimView BuildAimView(Transform aimArea)
    {
        var root = UIBuilder.Element(aimArea, "AimView").Stretch();
        var view = root.SceneObject.AddComponent<AimView>();
        view.canvasGroup = root.SceneObject.AddComponent<UIGroup>();
        // The view stretches over the whole aim area, so it must let touches through to what lies
        // beneath.
        view.canvasGroup.BlocksPointer = false;

        var scope = UIBuilder.Panel(root.Transform, "Scope", Color.White).At(GearUIKit.BottomLeft, Vector2.Zero, new Vector2(ScopeSize, ScopeSize));
        scope.Sprite = HudArt.Scope();
        scope.PointerTarget = false;
        var rect = scope.RectTransform!;
        // With a bottom-left anchor and a centred pivot, the anchored position is the scope's
        // centre measured from the aim area's corner.
        rect.Pivot = GearUIKit.Centre;
        view.rectTransformOfView = rect;

        var black = HudArt.ScopeSurround;
        // The upper and lower panels are 900 + 2 x 4000 = 8900 units wide and so fill the corners
        // as well; the side panels need only the scope's own height.
        Cover(scope.Transform, "Above", GearUIKit.TopCentre, new Vector2(0f, Surround), new Vector2(ScopeSize + (2f * Surround), Surround), black);
        Cover(scope.Transform, "Below", GearUIKit.BottomCentre, new Vector2(0f, -Surround), new Vector2(ScopeSize + (2f * Surround), Surround), black);
        Cover(scope.Transform, "Left", GearUIKit.Left, new Vector2(-Surround, 0f), new Vector2(Surround, ScopeSize), black);
        Cover(scope.Transform, "Right", GearUIKit.Right, new Vector2(Surround, 0f), new Vector2(Surround, ScopeSize), black);

        // Larger than the scope, so the glow's ring sits on the lens's rim and fades out inside its picture.
        var glow = GearUIKit.Picture(scope.Transform, "ShotGlow", GearUIKit.Centre, Vector2.Zero, new Vector2(GlowSize, GlowSize));
        // The ring's radius is given as a share of the glow's half size: 236/256 x 900 / 1215 is
        // about 0.683, and 0.683 x 607.5 gives the lens's radius of about 415 units. A change to
        // either size keeps the two aligned.
        glow.Sprite = HudArt.Glow(new Color(255, 214, 140), LensRadius * ScopeSize / GlowSize);
        view.shotGlowCanvasGroup = glow.SceneObject.AddComponent<UIGroup>();
        // Invisible until the view raises the alpha of this group, which is separate from the
        // view's own.
        view.shotGlowCanvasGroup.Alpha = 0f;

        foreach (var side in new[] { -1f, 1f })
        {
            // Half the scope plus 30 puts the bars at -480 and 480, just outside the picture on
            // either side.
            var at = new Vector2(side * ((ScopeSize / 2f) + 30f), 0f);
            view.timeLeftAllImageFillBars.Add(ScopeTimeBar.Add(scope.Transform, side < 0 ? "TimeTrackLeft" : "TimeTrackRight", at, new Vector2(30f, 460f), 5f));
        }

        view.magnificationText = GearUIKit.Text(scope.Transform, "Magnification", "x1", GearUIStyle.Heading, GearUIStyle.Accent, TextAlignment.MiddleCenter)
            .At(GearUIKit.BottomCentre, new Vector2(0f, -70f), new Vector2(300f, 64f));
        view.gradient = ScopeTimeBar.Colours();
        view.scalePower = 1.08f;
        view.scaleInDuration = 0.06f;
        view.scaleOutDuration = 0.25f;
        view.fadeDuration = 0.3f;
        return view.Hidden();
    }

    public static HitVfxView BuildHitVfx(Transform aimArea)
    {
        var rect = UIBuilder.Element(aimArea, "HitVfx").At(GearUIKit.BottomLeft, Vector2.Zero, new Vector2(260f, 260f));
        // HitVfxView writes the hit point straight into the anchored position, which centres the
        // effect on the hit only with this pivot and the bottom-left anchor. It also reads the
        // parent's UIRect, so the aim area needs one, or the effect does not follow.
        rect.Pivot = GearUIKit.Centre;
        var view = rect.SceneObject.AddComponent<HitVfxView>();
        view.viewRect = rect;
        view.canvasGroup = rect.SceneObject.AddComponent<UIGroup>();
        view.canvasGroup.BlocksPointer = false;

        var circle = GearUIKit.Picture(rect.Transform, "HitCircle", GearUIKit.Centre, Vector2.Zero, new Vector2(150f, 150f));
        circle.Sprite = HudArt.Ring(new Color(255, 240, 220, 230), 0.28f);
        view.hitCircle = circle.RectTransform;
        // Starts a little wider than the circle, 170 units against 150, and grows to 170 x 1.5 =
        // 255 during the effect.
        var outline = GearUIKit.Picture(rect.Transform, "HitCircleOutline", GearUIKit.Centre, Vector2.Zero, new Vector2(170f, 170f));
        outline.Sprite = HudArt.Ring(new Color(255, 255, 255, 160), 0.06f);
        view.hitCircleOutline = outline.RectTransform;

        // This place is the rest position AnimateVfx stores: the number starts 150 lower, at the
        // circle's centre, and rises to here. The container carries the movement while the label
        // inside it carries the fade.
        var text = UIBuilder.Element(rect.Transform, "TextContainer").At(GearUIKit.Centre, new Vector2(0f, 150f), new Vector2(320f, 110f));
        view.textContainer = text;
        view.damageText = GearUIKit.Text(text.Transform, "Damage", "0", GearUIStyle.Title + 24f, Color.White, TextAlignment.MiddleCenter);
        view.damageText.RectTransform!.Stretch();
        // Light letters in a dark rim read at a glance over a dark animal and a bright sky alike.
        view.damageText.OutlineColor = DamageOutline;
        view.damageText.OutlineWidth = 5f;

        // Stands right on top of the number at rest: 280 - 75 = 205 is its lower edge, and 150 +
        // 55 = 205 the text container's upper one.
        var shotType = GearUIKit.Picture(rect.Transform, "ShotType", GearUIKit.Centre, new Vector2(0f, 280f), new Vector2(520f, 150f));
        // Hidden apart from the view, because Effect shows it only for a shot type that has a
        // picture.
        view.imgShotType = shotType.Hidden();
        return view.Hidden();
    }

    private static void Cover(Transform scope, string name, Vector2 anchor, Vector2 position, Vector2 size, Color colour)
    {
        var cover = UIBuilder.Panel(scope, name, colour);
        var rect = cover.RectTransform!;
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = GearUIKit.Centre;
        // The position is given as a whole panel's length and halved here because the pivot is the
        // centre: for the upper panel 4000 becomes 2000, so its 4000 units of height start exactly
        // at the scope's top edge, with no gap or overlap.
        rect.AnchoredPosition = position * 0.5f;
        rect.SizeDelta = size;
        cover.PointerTarget = false;
    }
}
