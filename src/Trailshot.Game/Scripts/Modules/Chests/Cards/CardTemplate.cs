/*
 * Lays out reward cards as a tree of UI elements whose sizes all follow from one width. The public
 * methods differ in whether they return a template or build directly under a parent; both ways end
 * in the private Item or Gear, which call Build for the shared skeleton and then add their own
 * pictures. Build puts the view component on the root and stores the elements in its fields, which
 * is how the view reaches them later. Title and amount start empty and are filled by the view's
 * Initialize methods.
 */
using System.Numerics;
using Scripts.Modules.Gameplay.Gear.UI.Templates;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Chests.Cards;

/// <summary>
/// Builds reward cards: the turning part holds both faces, and the front carries the title, the
/// picture, the amount and (on gear cards) the cards bar; the "new" badge sits on its corner.
/// </summary>
public static class CardTemplate
{
    /// <summary>Height over width of every reward card.</summary>
    public const float Aspect = 1.4f;

    public static Template<ItemCardView> ItemTemplate(float width) => new("ItemCard", root => Item(root.AddComponent<UIRect>(), width));

    public static Template<GearCardView> GearTemplate(float width) => new("GearCard", root => Gear(root.AddComponent<UIRect>(), width));

    public static ItemCardView Item(Transform parent, string name, float width) => Item(UIBuilder.Element(parent, name), width);

    public static GearCardView Gear(Transform parent, string name, float width) => Gear(UIBuilder.Element(parent, name), width);

    private static ItemCardView Item(UIRect root, float width)
    {
        var (card, front, size) = Build<ItemCardView>(root, width);
        card.cardImage = GearUIKit.Picture(front, "Picture", GearUIKit.Centre, new Vector2(0f, size.Y * 0.02f), new Vector2(size.X * 0.62f, size.X * 0.62f));
        return card;
    }

    /// <summary>
    /// The four pictures share one centre point because a gear card shows one kind at a time: the
    /// view hides them all and then switches on the one it needs.
    /// </summary>
    private static GearCardView Gear(UIRect root, float width)
    {
        var (card, front, size) = Build<GearCardView>(root, width);
        var picture = new Vector2(size.X * 0.86f, size.X * 0.62f);
        var at = new Vector2(0f, size.Y * 0.04f);
        card.cardImage = GearUIKit.Picture(front, "Picture", GearUIKit.Centre, at, picture);
        // The gun frame is wider and flatter than the others: at a width of 200 it is 180 by 84,
        // against 172 by 124.
        card.gunImage = GearUIKit.Picture(front, "Gun", GearUIKit.Centre, at, new Vector2(size.X * 0.9f, size.X * 0.42f));
        card.hunterImage = GearUIKit.Picture(front, "Hunter", GearUIKit.Centre, at, picture);
        card.bulletImage = GearUIKit.Picture(front, "Bullet", GearUIKit.Centre, at, picture);
        var barWidth = size.X * 0.88f;
        var (bar, _) = ExpBarTemplate.Build(front, "Cards", barWidth, size.X * 0.14f);
        // The offset of 0.2 of the height leaves room for the amount line below, whose offset of
        // 0.04 and height of 0.13 add up to 0.17.
        card.expBar = bar.At(GearUIKit.BottomCentre, new Vector2(0f, size.Y * 0.2f), new Vector2(barWidth, size.X * 0.14f));
        return card;
    }

    private static (T Card, Transform Front, Vector2 Size) Build<T>(UIRect root, float width)
        where T : CardView, new()
    {
        // A width of 200 gives a card of 200 by 280; the measures below are shares of this size,
        // so the layout scales as a whole.
        var size = new Vector2(width, width * Aspect);
        root.SizeDelta = size;
        var card = root.SceneObject.AddComponent<T>();
        var turning = UIBuilder.Element(root.Transform, "Card").Stretch();
        // The view scales this element, not the root, so the root's own size and position stay
        // free for layout and for the float.
        card.cardParent = turning.Transform;

        card.cardBackImage = Face(turning.Transform, "Back", CardViewArt.NoRarity.Shaded(0.7f));
        card.cardFrontImage = Face(turning.Transform, "Front", GearUIStyle.PanelRaised);
        // Title, amount and pictures hang under the front face, so hiding that face while the back
        // is up hides them too.
        var front = card.cardFrontImage.Transform;
        // Clear of the face's rim and rounded corners: a long name ("Rem 700 Phantom") shrinks inside it.
        card.cardTitle = GearUIKit.Text(front, "Title", string.Empty, size.X * 0.12f, GearUIStyle.Text, TextAlignment.MiddleCenter)
            .At(GearUIKit.TopCentre, new Vector2(0f, -size.Y * 0.05f), new Vector2(size.X * 0.8f, size.Y * 0.12f));
        card.cardTitle.Overflow = TextOverflow.ShrinkThenEllipsis;
        card.cardAmountText = GearUIKit.Text(front, "Amount", string.Empty, size.X * 0.14f, GearUIStyle.Accent, TextAlignment.MiddleCenter)
            .At(GearUIKit.BottomCentre, new Vector2(0f, size.Y * 0.04f), new Vector2(size.X * 0.9f, size.Y * 0.13f));

        // Child of the root and not of the turning part, so the badge is neither squeezed by a
        // flip nor hidden with the front face.
        var badge = GearUIKit.Box(root.Transform, "New", GearUIKit.TopRight, new Vector2(size.X * 0.08f, size.X * 0.08f), new Vector2(size.X * 0.42f, size.X * 0.16f), size.X * 0.05f, GearUIStyle.Bad, GearUIStyle.Bad.Shaded(0.75f));
        badge.PointerTarget = false;
        GearUIKit.Text(badge.Transform, "Caption", "NEW", size.X * 0.1f, GearUIStyle.Text, TextAlignment.MiddleCenter).Stretched();
        card.newImage = badge.Hidden();
        return (card, front, size);
    }

    private static UIImage Face(Transform parent, string name, Color color)
    {
        // The panel stays white and the colour goes into the sprite, so SetFaces can swap the
        // sprite without a tint left over from the old face.
        var face = UIBuilder.Panel(parent, name, Color.White).Stretched();
        face.Sprite = GearUIArt.Box(CardFacePainter.Width, CardFacePainter.Height, 24f, color);
        face.PointerTarget = false;
        return face;
    }
}
