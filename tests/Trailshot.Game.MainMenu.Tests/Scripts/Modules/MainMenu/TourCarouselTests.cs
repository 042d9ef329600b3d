/*
 * Checks the home screen's tour carousel: where the content must stand to centre a card, which
 * card is selected, how cards look when locked or playable, and how dragging, the wheel and tab
 * changes end in a snap. Positions come from SelectTourView.ContentXFor, which the first test pins
 * down and the others use as their expected value. Input goes through the host as pointer, wheel
 * and click events, mostly via the Drag helper. Frames must be stepped after a release, because
 * the snap takes time.
 */
using System.Numerics;
using KorvoPackage.HelperScripts;
using Scripts.General;
using Scripts.Modules.Tours.UI;
using Trailshot.Engine.UI;

namespace Trailshot.Game.Tests.MainMenu;

public sealed class TourCarouselTests
{
    /// <summary>
    /// The content moves left as the index grows, and the middle of the row sits at 0. With 720
    /// between cards the position is ((count - 1) / 2 - index) * 720: card 0 of 5 gives 2 * 720 =
    /// 1440, and card 2 of 6 gives 0.5 * 720 = 360.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0f)]
    [InlineData(0, 5, 1440f)]
    [InlineData(4, 5, -1440f)]
    [InlineData(2, 6, 360f)]
    public void A_card_is_centred_by_its_place_among_the_cards(int index, int count, float contentX) =>
        Assert.Equal(contentX, SelectTourView.ContentXFor(index, count));

    [Fact]
    public void The_nearest_card_is_selected_the_earlier_on_a_tie_and_cards_scale_and_fade_by_their_place()
    {
        using var visit = new MainMenuVisit();
        var carousel = visit.Menu.SelectTourView!;
        // A curve from 0 to 1 makes its two ends give exactly the centre and side values compared
        // below.
        carousel.curveToUseForScalingAndFading = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(1f, 1f));
        carousel.canScroll = false;

        // Half-way between the first two cards.
        carousel.content!.AnchoredPosition = new Vector2(SelectTourView.ContentXFor(0, 6) - (SelectTourView.CardSpacing / 2f), 0f);
        carousel.UpdateAllLeagues();
        Assert.Same(carousel.allTours[0], carousel.selectedTour);

        carousel.SnapToElement(0);
        // The position alone changes nothing on the cards; this call recomputes selection, scale
        // and opacity from it.
        carousel.UpdateAllLeagues();
        var middle = carousel.allTours[0];
        Assert.Equal(carousel.alphaAtCenter, middle.CanvasGroup!.Alpha);
        Assert.Equal(carousel.scaleAtCenter, middle.Transform.LocalScale);

        // The second card is a card's spacing to the right, beyond the window's right end: the sides' scale; it is locked, so its opacity stays.
        var locked = carousel.allTours[1];
        Assert.True(locked.Locked);
        Assert.Equal(carousel.scaleAtSides, locked.Transform.LocalScale);
        Assert.Equal(1f, locked.CanvasGroup!.Alpha);

        carousel.SnapToElement(2);
        carousel.allTours[1].locked = false;
        carousel.UpdateAllLeagues();
        // Card 0 is unlocked, so unlike the locked card above it fades, and two spacings from the
        // middle it has reached the side value.
        Assert.Equal(carousel.alphaAtSides, carousel.allTours[0].CanvasGroup!.Alpha);
    }

    [Fact]
    public void Cards_show_playable_locked_with_what_is_missing_and_coming_soon()
    {
        using var visit = new MainMenuVisit();
        var cards = visit.Menu.SelectTourView!.allTours;

        Assert.False(cards[0].Locked);
        Assert.Equal("0 / 400", cards[0].trophiesBarText!.Text);
        Assert.True(cards[0].playButton!.SceneObject.ActiveSelf);
        // Card 1 needs 150 trophies from the tour before it, and a new record has none, so the
        // whole 150 is missing.
        Assert.Equal("Win 150 more", cards[1].trophiesToUnlockText!.Text);
        Assert.Equal($"0 / {cards[1].tour!.maxTrophies}", cards[1].trophiesBarText!.Text);
        Assert.False(cards[1].playButton!.SceneObject.ActiveSelf);

        // Reaching a tour's threshold makes its card playable before the unlock popup has recorded it.
        GameManager.Instance!.TrophiesManager!.AddTrophies("Tour 1", 150, out var _);
        // The card works out its lock when initialised, so it is run again to take in the new
        // trophies.
        cards[1].Initialize();
        Assert.False(cards[1].Locked);

        cards[2].comingSoon = true;
        cards[2].Initialize();
        Assert.True(cards[2].comingSoonParent!.ActiveSelf);
        // Coming soon hides the play button, just as a lock does.
        Assert.False(cards[2].playButton!.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData("Background")]
    [InlineData("Title")]
    [InlineData("Fee")]
    [InlineData("TrophiesSlider")]
    [InlineData("PlayButton")]
    public void A_drag_that_starts_anywhere_on_a_card_brings_the_next_card_to_the_middle(string startOn)
    {
        using var visit = new MainMenuVisit();
        var carousel = visit.Menu.SelectTourView!;
        // The part is found by name among the card's children, so renaming one there breaks its
        // case. A button or slider could take the press for itself, which is why the drag is
        // started on them too.
        var part = carousel.allTours[0].Transform.Find(startOn)!.SceneObject.GetComponent<UIRect>()!;

        // 0.6 of a spacing is past the half-way point, so the next card is the nearest on release;
        // the minus sign moves the content left.
        Drag(visit, carousel, part.DrawRect.Center, -0.6f);

        Assert.Same(carousel.allTours[1], carousel.selectedTour);
        // The snap is allowed to stop within 1 of the exact place.
        Assert.Equal(SelectTourView.ContentXFor(1, carousel.allTours.Count), carousel.content!.AnchoredPosition.X, 1f);
    }

    [Fact]
    public void After_tab_changes_made_by_code_a_released_scroll_still_snaps()
    {
        using var visit = new MainMenuVisit();
        var carousel = visit.Menu.SelectTourView!;
        var tabs = visit.Menu.BottomTabsController!;

        // At rest the carousel keeps snapping onto its card, so a snap is running when the tab goes.
        visit.Game.Host.StepSeconds(0.2f);
        // Switches tabs by method call, so no pointer event comes in between to end the running
        // snap.
        tabs.ChangeToShop();
        visit.Game.Host.Step();
        tabs.ChangeToHome();
        visit.Game.Host.Step();
        Drag(visit, carousel, Centre(carousel), -0.6f);

        // Without a new snap the content would rest near 0.6 of a spacing instead of a full one.
        Assert.Equal(SelectTourView.ContentXFor(1, carousel.allTours.Count), carousel.content!.AnchoredPosition.X, 1f);
    }

    [Fact]
    public void A_tab_round_trip_centres_the_start_card_and_the_highlight_goes_with_it()
    {
        using var visit = new MainMenuVisit();
        var carousel = visit.Menu.SelectTourView!;
        Drag(visit, carousel, Centre(carousel), -0.6f);
        // Makes sure the second card is highlighted first, or the return to the start card would
        // prove nothing.
        Assert.Equal([false, true], Highlights(carousel).Take(2));

        visit.Game.Host.Click("ShopButton");
        visit.Game.Host.Click("HomeButton");
        visit.Game.Host.StepSeconds(1f);

        Assert.Equal(SelectTourView.ContentXFor(0, carousel.allTours.Count), carousel.content!.AnchoredPosition.X, 1f);
        Assert.Same(carousel.allTours[0], carousel.selectedTour);
        Assert.Equal([true, false, false, false, false, false], Highlights(carousel));
    }

    [Fact]
    public void A_sideways_turn_of_the_wheel_scrolls_the_carousel_and_it_snaps_once_the_wheel_stops()
    {
        using var visit = new MainMenuVisit();
        var carousel = visit.Menu.SelectTourView!;
        visit.Game.Host.StepSeconds(0.3f);
        visit.Game.Host.MovePointer(Centre(carousel));

        // Past half a card, a notch a frame, while the carousel would otherwise keep snapping back.
        var notches = (int)System.Math.Ceiling(0.6f * SelectTourView.CardSpacing / carousel.scrollRect!.ScrollSensitivity);
        for (var i = 0; i < notches; i++)
        {
            visit.Game.Host.TurnWheel(new Vector2(1f, 0f));
            visit.Game.Host.Step();
        }

        // With the wheel still, the carousel is free to snap; the wait covers the pause and the
        // movement.
        visit.Game.Host.StepSeconds(1.5f);
        Assert.Same(carousel.allTours[1], carousel.selectedTour);
        Assert.Equal(SelectTourView.ContentXFor(1, carousel.allTours.Count), carousel.content!.AnchoredPosition.X, 1f);
    }

    [Fact]
    public void On_a_phone_sized_window_the_edge_of_the_next_card_shows_beside_the_middle_one()
    {
        using var visit = new MainMenuVisit();
        var carousel = visit.Menu.SelectTourView!;
        var window = visit.Game.Host.Renderer.ScreenSize.X;
        var middle = carousel.allTours[0].GetComponent<UIRect>()!.DrawRect;
        var next = carousel.allTours[1].GetComponent<UIRect>()!.DrawRect;

        // A strip a player notices, clear of the middle card, the rest of the card beyond the window.
        Assert.InRange(window - next.X, 24f, next.Width / 2f);
        Assert.True(next.X > middle.Right, $"the next card at {next.X} overlaps the middle one ending at {middle.Right}");
    }

    /// <summary>
    /// Reads the first of a card's highlight objects as the sign for the whole, in card order.
    /// </summary>
    private static bool[] Highlights(SelectTourView carousel) => [.. carousel.allTours.Select(c => c.objectsToActivateIfHighlighted[0]!.ActiveSelf)];

    private static Vector2 Centre(SelectTourView carousel) => carousel.allTours[0].GetComponent<UIRect>()!.DrawRect.Center;

    // A finger pressed at `from`, moved sideways by a fraction of the card spacing and held there a
    // moment (no fling), lifted; then the snap.
    private static void Drag(MainMenuVisit visit, SelectTourView carousel, Vector2 from, float ofSpacing)
    {
        var host = visit.Game.Host;
        // The spacing is in canvas units but the pointer moves in screen pixels, hence the scale
        // factor. At a scale of 0.5, -0.6 of 720 is -216 pixels.
        var pixels = ofSpacing * SelectTourView.CardSpacing * carousel.GetComponentInParent<Canvas>()!.ScaleFactor;
        host.MovePointer(from);
        host.Press();
        host.Step();
        // Ten small moves, a frame apart, read as a drag; counting from 1 to 10 makes the last one
        // land on the full distance.
        for (var i = 1; i <= 10; i++)
        {
            host.MovePointer(from + new Vector2(pixels * i / 10f, 0f));
            host.Step();
        }

        host.StepSeconds(0.5f);
        host.Release();
        // Long enough for the snap to finish, so callers can compare positions at once.
        host.StepSeconds(2f);
    }
}
