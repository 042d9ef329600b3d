using System.Collections;
using System.Numerics;
using KorvoPackage.HelperScripts;
using Scripts.General;
using Scripts.Modules.MainMenu;
using Scripts.Modules.MainMenu.Listeners;
using Trailshot.Engine.Core;
using Trailshot.Engine.Input;
using Trailshot.Engine.Routines;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Tours.UI;

using Scripts.Utils.ObserverModule;

/// <summary>
/// The home tab's tour carousel: cards grow and brighten towards the middle, the nearest one is
/// highlighted, and a slow or released scroll glides until a card sits in the middle.
/// </summary>
public class SelectTourView : Component, IInitializable, IObserver<OnChangedMainMenuTabListenerData>
{
    /// <summary>
    /// Cards stand this far apart in the content: close enough that, on a phone-sized window, the edge
    /// of the next card shows beside the middle one, so a new player sees there is more to scroll to.
    /// </summary>
    public const float CardSpacing = 720f;

    public Vector3 scaleAtCenter = Vector3.One;
    public Vector3 scaleAtSides = new(0.8f);
    public float alphaAtCenter = 1f;
    public float alphaAtSides = 0.5f;
    public float minScrollVelocityToStartSnap = 15f;
    public float snapDuration = 0.5f;
    public AnimationCurve curveToUseForScalingAndFading = new(new Keyframe(0f, 0f), new Keyframe(1f, 1f));
    public UIScrollView? scrollRect;

    // Reference points of the visible window, placed in the scroll view like the content.
    public UIRect? leftEndOfScrollView;
    public UIRect? rightEndOfScrollView;
    public UIRect? centerOfScrollView;
    public UIRect? content;
    public List<TourView> allTours = [];
    public TourView? selectedTour;
    public bool canScroll;
    public bool snappingToTour;
    public bool unlockingTour;

    // The card drawn highlighted; kept apart from the selected card, which a jump or the unlock
    // popup may set before the card has reached the middle.
    private TourView? highlightedTour;

    public void Initialize()
    {
        canScroll = false;
        snappingToTour = false;
        foreach (var card in allTours)
        {
            card.Initialize();
        }

        SnapToElement(StartIndex());
        CallAfter(0.1f, () => canScroll = true);
    }

    /// <summary>Leaving the home tab (the channel speaks before the tab changes) puts the start card back.</summary>
    public void ReceiveNotification(OnChangedMainMenuTabListenerData? data)
    {
        if (MainMenuSceneManager.Instance?.CurrentState == MainMenuSceneManager.MainMenuState.HOME)
        {
            SnapToElement(StartIndex());
        }
    }

    /// <summary>Centres card <paramref name="index"/> at once.</summary>
    public void SnapToElement(int index)
    {
        if (content is null || allTours.Count == 0)
        {
            return;
        }

        index = System.Math.Clamp(index, 0, allTours.Count - 1);
        content.AnchoredPosition = new Vector2(ContentXFor(index), content.AnchoredPosition.Y);
        selectedTour = allTours[index];
        Highlight(selectedTour);
    }

    /// <summary>The content's x that centres card <paramref name="index"/> of <paramref name="count"/>.</summary>
    public static float ContentXFor(int index, int count) => ((count - 1) * (CardSpacing / 2f)) - (CardSpacing * index);

    /// <summary>The unlock popup's scroll to a newly unlocked tour.</summary>
    public void ShowUnlockedTour(Tour unlockedTour)
    {
        unlockingTour = true;
        selectedTour = allTours.FirstOrDefault(c => c.tour?.tourName == unlockedTour.tourName) ?? selectedTour;
        scrollRect?.StopMovement();
        StartRoutine(IE_ScrollToSnapPosition());
    }

    public void UpdateAllLeagues()
    {
        TourView? nearest = null;
        var best = float.MaxValue;
        foreach (var card in allTours)
        {
            var distance = System.Math.Abs(CardX(card) - X(centerOfScrollView));
            if (distance < best)
            {
                best = distance;
                nearest = card;
            }

            ScaleAndFadeLeagueDependingOnPosition(card);
        }

        Highlight(nearest);
        if (!unlockingTour)
        {
            selectedTour = nearest;
        }

        if (canScroll && nearest is not null)
        {
            SnapToLeagueIfVelocityIsLow(nearest);
        }
    }

    public void ScaleAndFadeLeagueDependingOnPosition(TourView tourToEdit)
    {
        var middle = X(centerOfScrollView);
        var w = middle - X(leftEndOfScrollView);
        var x = CardX(tourToEdit);
        var t = x > X(rightEndOfScrollView) || x < X(leftEndOfScrollView) || w == 0f
            ? 0f
            : System.Math.Clamp((System.Math.Abs(middle - x) - w) / (0f - w), 0f, 1f);
        var b = System.Math.Clamp(curveToUseForScalingAndFading.Evaluate(t), 0f, 1f);
        if (!tourToEdit.Locked && tourToEdit.CanvasGroup is { } group)
        {
            group.Alpha = alphaAtSides + ((alphaAtCenter - alphaAtSides) * b);
        }

        tourToEdit.Transform.LocalScale = scaleAtSides + ((scaleAtCenter - scaleAtSides) * b);
    }

    public void UpdateLeaguesItemStatus(TourView? oldTourItem, TourView? newTourItem)
    {
        if (oldTourItem is null)
        {
            newTourItem?.HighlightTour(true);
        }
        else if (newTourItem is not null && !ReferenceEquals(oldTourItem, newTourItem))
        {
            oldTourItem.HighlightTour(false);
            newTourItem.HighlightTour(true);
        }
    }

    public void SnapToLeagueIfVelocityIsLow(TourView tourToSnap)
    {
        if (scrollRect is null || snappingToTour || FingerDown() || System.Math.Abs(scrollRect.Velocity.X) > minScrollVelocityToStartSnap)
        {
            return;
        }

        // A row resting on the card has nowhere to go: no snap, rather than one every half second that moves nothing.
        if (content is not null && scrollRect.Velocity == Vector2.Zero && ReferenceEquals(selectedTour, tourToSnap)
            && content.AnchoredPosition.X == ContentXFor(allTours.IndexOf(tourToSnap)))
        {
            return;
        }

        scrollRect.StopMovement();
        StartRoutine(IE_ScrollToSnapPosition());
    }

    public IEnumerator IE_ScrollToSnapPosition()
    {
        snappingToTour = true;
        var target = selectedTour;
        if (content is null || target is null)
        {
            snappingToTour = false;
            yield break;
        }

        var start = content.AnchoredPosition;
        var goal = new Vector2(ContentXFor(allTours.IndexOf(target)), start.Y);
        var elapsed = 0f;
        while (elapsed < snapDuration)
        {
            if (!ReferenceEquals(selectedTour, target) || FingerDown() || !canScroll)
            {
                snappingToTour = false;
                yield break;
            }

            content.AnchoredPosition = start + ((goal - start) * System.Math.Clamp(elapsed / snapDuration, 0f, 1f));
            elapsed += Time.GameDelta;
            yield return null;
        }

        if (canScroll)
        {
            content.AnchoredPosition = goal;
        }

        snappingToTour = false;
        unlockingTour = false;
    }

    protected override void Awake() => GameManager.Instance?.GlobalListeners?.OnChangedMainMenuTabListener.Subscribe(this);

    protected override void OnDestroy() => GameManager.Instance?.GlobalListeners?.OnChangedMainMenuTabListener.Unsubscribe(this);

    // Hiding the home tab ends a running snap's routine; without this the carousel would wait for it for ever.
    protected override void OnDisable() => snappingToTour = false;

    protected override void LateUpdate() => UpdateAllLeagues();

    // The highlight follows the card in the middle, whoever moved the carousel there.
    private void Highlight(TourView? card)
    {
        UpdateLeaguesItemStatus(highlightedTour, card);
        if (card is not null)
        {
            highlightedTour = card;
        }
    }

    private static int StartIndex() => GameManager.Instance?.AllTours?.GetTourIndexOfHighestTourICanPlay() ?? 0;

    private static float X(UIRect? rect) => rect?.AnchoredPosition.X ?? 0f;

    private float ContentXFor(int index) => ContentXFor(index, allTours.Count);

    // A card's place in the scroll view: the content's offset plus the card's place in it.
    private float CardX(TourView card) => X(content) + (card.GetComponent<UIRect>()?.AnchoredPosition.X ?? 0f);

    // A turning wheel holds the row like a finger: the snap waits until it stops.
    private bool FingerDown() => Runtime.Feature<PointerDevice>().IsDown || scrollRect is { WheelTurnedThisFrame: true };
}
