/*
 * Follows the shop's offer carousel from its placing formula to real presses and drags. The
 * formula is tested alone through ContainerXFor; the other tests start a menu with OffersVisit,
 * open the shop and read the carousel's live cards. A purchase grants its rewards during the
 * press, while the card leaves the row only when the frame is stepped, so the order of assertions
 * around each Step matters.
 */
using System.Numerics;
using KorvoPackage.DataBaseAndPlayerPrefs;
using Scripts.Modules.ItemModule;
using Scripts.Modules.MonthlyCard;
using Scripts.Modules.Offers.Data;
using Scripts.Modules.Offers.ShopView;
using Trailshot.Engine.UI;

namespace Trailshot.Game.Tests.Offers;

public sealed class ShopOffersCarouselTests
{
    /// <summary>
    /// The places follow ((cards - 1) / 2 - index) * spacing. For three cards and index 0 that is
    /// (1 - 0) * 600 = 600; for two cards and index 1 it is (0.5 - 1) * 600 = -300.
    /// </summary>
    public static TheoryData<int, int, float> Places => new()
    {
        // Cards, the card to centre, the row's place at a spacing of 600.
        { 1, 0, 0f },
        { 3, 0, 600f },
        { 3, 1, 0f },
        { 3, 2, -600f },
        { 2, 1, -300f },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void The_row_moves_so_the_chosen_card_sits_in_the_middle(int cards, int index, float x) =>
        Assert.Equal(x, ShopOffersContainerView.ContainerXFor(index, cards, 600f));

    [Fact]
    public void Buying_the_card_in_the_shop_takes_it_out_at_the_end_of_the_frame_and_hides_an_empty_carousel()
    {
        // Three matches bring the monthly card, and clearing the popups keeps the starter sale
        // from starting, so the card is alone in the row.
        using var game = new OffersVisit(3, menu => menu.AutomaticPopupManager!.automaticPopups.Clear());
        var gems = game.Record.GetItemAmount(ItemKey.GEM);
        var carousel = OpenShop(game);
        var card = Assert.IsType<MonthlyCardShopView>(Assert.Single(carousel.shopOfferViewInstances));
        Assert.Same(card, carousel.selectedOfferView);
        Assert.Equal(0f, carousel.container!.AnchoredPosition.X);

        card.buyButton!.OnClick.Invoke();
        Assert.Equal(gems + 300, game.Record.GetItemAmount(ItemKey.GEM));
        // The engine object converts to true while it is alive. The press has already paid out,
        // but the card is destroyed only in the step that follows.
        Assert.True(card);
        game.Host.Step();

        Assert.False(card);
        Assert.Empty(carousel.shopOfferViewInstances);
        Assert.False(carousel.SceneObject.ActiveSelf);
        Assert.True(game.Card.IsMonthlyCardActive());
    }

    [Fact]
    public void The_card_comes_first_then_the_running_offer_and_buying_the_offer_there_leaves_the_card()
    {
        using var game = new OffersVisit(3, menu =>
        {
            menu.AutomaticPopupManager!.automaticPopups.Clear();
            // Written to the record before the menu comes up, so the sale is already running when
            // the shop builds its row.
            PlayerDataBaseManager.Instance!.StartOfferTime(OfferType.STARTER_SALE, OffersVisit.Start.UtcDateTime.AddHours(5));
        });
        var carousel = OpenShop(game);
        game.Host.Step();
        Assert.Collection(carousel.shopOfferViewInstances, c => Assert.IsType<MonthlyCardShopView>(c), c => Assert.IsType<StarterSaleShopView>(c));

        // The middle card is drawn whole, the one beyond the right end faded and small.
        var (middle, side) = (carousel.shopOfferViewInstances[0], carousel.shopOfferViewInstances[1]);
        Assert.Equal((1f, 1f), (middle.CanvasGroup!.Alpha, middle.ContentTransform!.LocalScale.X));
        Assert.Equal((carousel.alphaAtSides, carousel.scaleAtSides.X), (side.CanvasGroup!.Alpha, side.ContentTransform!.LocalScale.X));

        var sale = Assert.IsType<StarterSaleShopView>(side);
        var cash = game.Record.GetItemAmount(ItemKey.CASH);
        sale.buyButton!.OnClick.Invoke();
        Assert.True(cash < game.Record.GetItemAmount(ItemKey.CASH));
        // The button goes at once, although the card itself stays until the frame ends, so it
        // cannot be pressed again meanwhile.
        Assert.False(sale.buyButtonContainer!.ActiveSelf);
        game.Host.Step();

        Assert.IsType<MonthlyCardShopView>(Assert.Single(carousel.shopOfferViewInstances));
        Assert.True(carousel.SceneObject.ActiveSelf);
        Assert.Equal([OfferType.STARTER_SALE], game.Finishes);
    }

    [Theory]
    [InlineData(-0.6f, 1)] // past half a card to the left: the next card comes to the middle
    [InlineData(-0.1f, 0)] // a short drag springs back to the first
    [InlineData(0.3f, 0)] // nothing lies left of the first card
    public void A_released_drag_snaps_the_nearest_card_to_the_middle(float dragOfViewWidth, int centred)
    {
        using var game = new OffersVisit(3, menu =>
        {
            menu.AutomaticPopupManager!.automaticPopups.Clear();
            PlayerDataBaseManager.Instance!.StartOfferTime(OfferType.STARTER_SALE, OffersVisit.Start.UtcDateTime.AddHours(5));
        });
        var carousel = OpenShop(game);
        game.Host.Step();
        Assert.Equal(2, carousel.shopOfferViewInstances.Count);

        var view = carousel.scrollRect!.GetComponent<UIRect>()!.DrawRect;
        var from = view.Center;
        // The drag is given as a share of the view's width, which keeps the rows valid at any
        // screen size: -0.6 of a 1000 pixel view would be 600 pixels to the left.
        var dragPixels = dragOfViewWidth * view.Width;
        game.Host.MovePointer(from);
        game.Host.Press();
        game.Host.Step();
        for (var i = 1; i <= 10; i++)
        {
            // Each position is counted from the starting point, not from the last one, so the
            // tenth step lands on the full distance.
            game.Host.MovePointer(from + new Vector2(dragPixels * i / 10f, 0f));
            game.Host.Step();
        }

        // The row glides on after the release until it is slow enough to snap.
        game.Host.Release();
        game.Host.StepSeconds(6f);

        Assert.Same(carousel.shopOfferViewInstances[centred], carousel.selectedOfferView);
        // With two cards the row rests half a spacing to the right for the first and half to the
        // left for the second. One unit of tolerance allows for the glide's rounding.
        Assert.Equal(ShopOffersContainerView.ContainerXFor(centred, 2, carousel.viewHorizontalSize), carousel.container!.AnchoredPosition.X, 1f);
    }

    /// <summary>
    /// Presses the shop button and steps a frame so the screen exists before it is read. It also
    /// requires a visible carousel, so callers need at least one offer to show.
    /// </summary>
    private static ShopOffersContainerView OpenShop(OffersVisit game)
    {
        game.Host.Click("ShopButton");
        game.Host.Step();
        var carousel = game.Visit.Menu.ShopManager!.ShopScreenInstance!.shopOffersContainerView!;
        Assert.True(carousel.SceneObject.ActiveSelf);
        return carousel;
    }
}
