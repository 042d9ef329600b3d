using System.Numerics;
using KorvoPackage.HelperScripts;
using Scripts.General;
using Scripts.Modules.Tours.UI;

namespace Trailshot.Game.Tests.MainMenu;

public sealed class TourCarouselTests
{
    [Theory]
    [InlineData(0, 1, 0f)]
    [InlineData(0, 5, 1700f)]
    [InlineData(4, 5, -1700f)]
    [InlineData(2, 6, 425f)]
    public void A_card_is_centred_by_its_place_among_the_cards(int index, int count, float contentX) =>
        Assert.Equal(contentX, SelectTourView.ContentXFor(index, count));

    [Fact]
    public void The_nearest_card_is_selected_the_earlier_on_a_tie_and_cards_scale_and_fade_by_their_place()
    {
        using var visit = new MainMenuVisit();
        var carousel = visit.Menu.SelectTourView!;
        carousel.curveToUseForScalingAndFading = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(1f, 1f));
        carousel.canScroll = false;

        // Half-way between the first two cards.
        carousel.content!.AnchoredPosition = new Vector2(SelectTourView.ContentXFor(0, 6) - (SelectTourView.CardSpacing / 2f), 0f);
        carousel.UpdateAllLeagues();
        Assert.Same(carousel.allTours[0], carousel.selectedTour);

        carousel.SnapToElement(0);
        carousel.UpdateAllLeagues();
        var middle = carousel.allTours[0];
        Assert.Equal(carousel.alphaAtCenter, middle.CanvasGroup!.Alpha);
        Assert.Equal(carousel.scaleAtCenter, middle.Transform.LocalScale);

        // The second card is 850 to the right, beyond the window's right end: the sides' scale; it is locked, so its opacity stays.
        var locked = carousel.allTours[1];
        Assert.True(locked.Locked);
        Assert.Equal(carousel.scaleAtSides, locked.Transform.LocalScale);
        Assert.Equal(1f, locked.CanvasGroup!.Alpha);

        carousel.SnapToElement(2);
        carousel.allTours[1].locked = false;
        carousel.UpdateAllLeagues();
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
        Assert.Equal("Win 150 more", cards[1].trophiesToUnlockText!.Text);
        Assert.Equal($"0 / {cards[1].tour!.maxTrophies}", cards[1].trophiesBarText!.Text);
        Assert.False(cards[1].playButton!.SceneObject.ActiveSelf);

        // Reaching a tour's threshold makes its card playable before the unlock popup has recorded it.
        GameManager.Instance!.TrophiesManager!.AddTrophies("Tour 1", 150, out var _);
        cards[1].Initialize();
        Assert.False(cards[1].Locked);

        cards[2].comingSoon = true;
        cards[2].Initialize();
        Assert.True(cards[2].comingSoonParent!.ActiveSelf);
        Assert.False(cards[2].playButton!.SceneObject.ActiveSelf);
    }
}
