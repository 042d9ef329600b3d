/*
 * Builds a row of offer cards inside a container and moves the container, not the cards, to bring
 * one to the middle. InitializeOffers or RefreshOffers fills shopOfferViewInstances through
 * BuildCards, and PlaceCards spaces the row. LateUpdate then picks the card nearest the centre as
 * selectedOfferView, restyles each live card and, once scrolling is slow, starts SnapToSelected.
 * That routine and LateUpdate share selectedOfferView, canScroll and snappingToView: a change of
 * selection, a touch or blocked scrolling ends a glide early.
 */
using System.Collections;
using System.Numerics;
using KorvoPackage.HelperScripts;
using Scripts.General;
using Scripts.Modules.MainMenu;
using Trailshot.Engine.Core;
using Trailshot.Engine.Input;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Offers.ShopView;

/// <summary>
/// The snapping carousel at the top of the shop: the monthly card's card while it can be bought, then
/// one card per running offer. The card nearest the middle is drawn largest and most opaque; when the
/// scroll slows down the carousel glides to centre it.
/// </summary>
public class ShopOffersContainerView : Component
{
    public UIRect? container;
    public float viewHorizontalSize = 900f;
    public UIRect? leftEndOfScrollView;
    public UIRect? centerOfScrollView;
    public UIRect? rightEndOfScrollView;
    public UIScrollView? scrollRect;
    public Vector3 scaleAtCenter = Vector3.One;
    public Vector3 scaleAtSides = new(0.85f);
    public float alphaAtCenter = 1f;
    public float alphaAtSides = 0.5f;
    public float minScrollVelocityToStartSnap = 15f;
    public float snapDuration = 0.5f;
    public AnimationCurve curveToUseForScalingAndFading = new(new Keyframe(0f, 0f), new Keyframe(1f, 1f));

    /// <summary>Room at both ends of the cards, so the first and last can reach the middle.</summary>
    public float viewportWidth = 1080f;

    public List<ShopOfferView> shopOfferViewInstances = [];
    public ShopOfferView? selectedOfferView;
    public bool canScroll;
    public bool snappingToView;

    /// <summary>
    /// A reference that is not null but converts to false also counts as no manager, so callers
    /// need only a null check.
    /// </summary>
    private static MonthlyCard.MonthlyCardManager? Card => GameManager.Instance?.MonthlyCardManager is { } card && card ? card : null;

    /// <summary>The monthly card can be bought, or at least one offer is running.</summary>
    public virtual bool HasAvailableOffers() =>
        (Card?.CanBuyOffer() ?? false) || (MainMenuSceneManager.Instance?.SpecialOffersManager?.HasOfferRunning() ?? false);

    public virtual void InitializeOffers()
    {
        BuildCards();
        canScroll = false;
        snappingToView = false;
        // Must follow BuildCards, since the position depends on the number of cards.
        SnapToElement(0);
        // Until this fires, LateUpdate still selects and styles cards but starts no glide.
        CallAfter(0.1f, () => canScroll = true);
    }

    /// <summary>Builds the cards again in place; the container stays where it is.</summary>
    public virtual void RefreshOffers()
    {
        foreach (var card in shopOfferViewInstances)
        {
            if (card)
            {
                Runtime.Destroy(card.SceneObject);
            }
        }

        // BuildCards only appends, so the destroyed cards must leave the list first.
        shopOfferViewInstances.Clear();
        // A glide still heading for an old card sees that its target is no longer selected and
        // stops.
        selectedOfferView = null;
        BuildCards();
    }

    /// <summary>
    /// Container offset that puts card index at the middle of a row centred on zero. With 3 cards
    /// and spacing 900 the offsets are 900, 0 and -900; a single card needs none.
    /// </summary>
    public static float ContainerXFor(int index, int count, float spacing) => count < 2 ? 0f : (spacing * (count - 1) / 2f) - (spacing * index);

    public void SnapToElement(int index)
    {
        if (container is null || shopOfferViewInstances.Count == 0)
        {
            return;
        }

        // An index outside the row goes to the nearest end instead of throwing.
        index = System.Math.Clamp(index, 0, shopOfferViewInstances.Count - 1);
        container.AnchoredPosition = new Vector2(ContainerXFor(index, shopOfferViewInstances.Count, viewHorizontalSize), container.AnchoredPosition.Y);
        selectedOfferView = shopOfferViewInstances[index];
    }

    /// <summary>
    /// Blends between the side and centre looks by distance from the centre marker. With the
    /// default values, a curve result of 0.5 gives alpha 0.75 and scale 0.925.
    /// </summary>
    public void ScaleAndFadeOffersDependingOnPosition(ShopOfferView view)
    {
        var c = X(centerOfScrollView);
        var l = X(leftEndOfScrollView);
        var half = c - l;
        var x = CardX(view);
        // 1 at the centre, falling to 0 at the left marker's distance; cards beyond either marker
        // get 0. The test for half == 0 avoids dividing by zero when the centre and left markers
        // coincide or are both missing.
        var t = x > X(rightEndOfScrollView) || x < l || half == 0f ? 0f : System.Math.Clamp(1f - (System.Math.Abs(c - x) / half), 0f, 1f);
        // Clamped again because a curve may overshoot, which would push alpha and scale past their
        // end values.
        var k = System.Math.Clamp(curveToUseForScalingAndFading.Evaluate(t), 0f, 1f);
        if (view.CanvasGroup is { } group)
        {
            group.Alpha = alphaAtSides + ((alphaAtCenter - alphaAtSides) * k);
        }

        if (view.ContentTransform is { } content)
        {
            content.LocalScale = scaleAtSides + ((scaleAtCenter - scaleAtSides) * k);
        }
    }

    protected override void LateUpdate()
    {
        var best = float.MaxValue;
        foreach (var view in shopOfferViewInstances)
        {
            if (!view)
            {
                continue;
            }

            var distance = Vector2.Distance(new Vector2(CardX(view), CardY(view)), new Vector2(X(centerOfScrollView), Y(centerOfScrollView)));
            // Strictly less, so of two equally near cards the earlier one in the list wins.
            if (distance < best)
            {
                best = distance;
                selectedOfferView = view;
            }

            ScaleAndFadeOffersDependingOnPosition(view);
        }

        // Velocity is compared without its sign, so slow scrolling either way counts. The
        // snappingToView test keeps a second glide from starting over a running one.
        if (canScroll && scrollRect is not null && !snappingToView && !FingerDown() && System.Math.Abs(scrollRect.Velocity.X) <= minScrollVelocityToStartSnap)
        {
            // Only the horizontal speed is cleared, so leftover scrolling does not pull against
            // the glide.
            scrollRect.Velocity = scrollRect.Velocity with { X = 0f };
            StartRoutine(SnapToSelected());
        }
    }

    private void BuildCards()
    {
        if (container is null)
        {
            Runtime.Log.Error("[Shop] The offers carousel has no container for its cards.");
            return;
        }

        // Added before the offers, which makes it index 0, the card InitializeOffers opens on.
        if (Card is { MonthlyCardData.ShopView: { } cardTemplate } card && card.CanBuyOffer())
        {
            var view = cardTemplate.Instantiate(container.Transform);
            view.Initialize();
            shopOfferViewInstances.Add(view);
        }

        if (MainMenuSceneManager.Instance?.SpecialOffersManager is { } offers)
        {
            foreach (var running in offers.OffersRunning)
            {
                // An offer without data or without a shop card template is skipped and takes no
                // slot in the row.
                if (offers.GetCommonOfferData(running.offerType) is { CommonOfferShopView: { } template } data)
                {
                    var view = template.Instantiate(container.Transform);
                    view.Initialize(data);
                    shopOfferViewInstances.Add(view);
                }
            }
        }

        // Runs last because each card's place depends on the final count.
        PlaceCards();
    }

    // Side by side around the container's middle, the container as wide as the row plus a window.
    private void PlaceCards()
    {
        var n = shopOfferViewInstances.Count;
        for (var i = 0; i < n; i++)
        {
            if (shopOfferViewInstances[i].GetComponent<UIRect>() is { } rect)
            {
                // The negative of the container offset that centres this card, so the two add up
                // to zero. Three cards spaced 900 apart sit at -900, 0 and 900.
                rect.AnchoredPosition = new Vector2(-ContainerXFor(i, n, viewHorizontalSize), 0f);
            }
        }

        if (container is not null)
        {
            // Three cards at the default sizes give 2 * 900 + 1080 = 2880; an empty row keeps one
            // window's width.
            container.SizeDelta = container.SizeDelta with { X = (System.Math.Max(0, n - 1) * viewHorizontalSize) + viewportWidth };
        }
    }

    /// <summary>
    /// Moves the container at constant speed over snapDuration seconds, checking after each frame
    /// whether to give up. An interrupted glide leaves the container where it got to, and every
    /// exit clears snappingToView so that LateUpdate can start another.
    /// </summary>
    private IEnumerator SnapToSelected()
    {
        var target = selectedOfferView;
        snappingToView = true;
        if (container is null || target is null)
        {
            snappingToView = false;
            yield break;
        }

        var start = container.AnchoredPosition;
        // Centring a card means offsetting the container by minus the card's own X; Y is kept.
        var goal = new Vector2(-(target.GetComponent<UIRect>()?.AnchoredPosition.X ?? 0f), start.Y);
        var elapsed = 0f;
        while (elapsed < snapDuration)
        {
            container.AnchoredPosition = start + ((goal - start) * (elapsed / snapDuration));
            elapsed += Time.GameDelta;
            yield return null;
            if (!ReferenceEquals(selectedOfferView, target) || FingerDown() || !canScroll)
            {
                snappingToView = false;
                yield break;
            }
        }

        // The last step of the loop falls short of the goal, so the exact position is set here. A
        // snapDuration of zero skips the loop and jumps straight to it.
        if (canScroll)
        {
            container.AnchoredPosition = goal;
        }

        snappingToView = false;
    }

    /// <summary>
    /// A missing rect reads as position 0, so the distance calculations need no null checks.
    /// </summary>
    private static float X(UIRect? rect) => rect?.AnchoredPosition.X ?? 0f;

    private static float Y(UIRect? rect) => rect?.AnchoredPosition.Y ?? 0f;

    // A card's place in the scroll view: the container's offset plus the card's place in it.
    private float CardX(ShopOfferView view) => X(container) + (view.GetComponent<UIRect>()?.AnchoredPosition.X ?? 0f);

    private float CardY(ShopOfferView view) => Y(container) + (view.GetComponent<UIRect>()?.AnchoredPosition.Y ?? 0f);

    // A turning wheel holds the row like a finger: the snap waits until it stops.
    private bool FingerDown() => Runtime.Feature<PointerDevice>().IsDown || scrollRect is { WheelTurnedThisFrame: true };
}
