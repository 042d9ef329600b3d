/*
 * Checks the helpers that scroll a view to one of its items, at once or over time. The constructor
 * builds the view, and each test calls a helper and reads back the content's anchored position,
 * its laid-out rectangle or the normalized scroll position. Item i starts 200 * i below the
 * content's top, so lifting the content by that much brings the item to the top of the view. The
 * content can travel 2000 - 800 = 1200 units, which is where the limits in the cases come from.
 */
using System.Numerics;
using KorvoPackage.HelperScripts;
using Trailshot.Engine.Core;
using Trailshot.Engine.UI;
using Trailshot.Game.Tests.Support;

namespace Trailshot.Game.Tests.HelperScripts;

/// <summary>
/// A 600 x 800 vertical scroll view in the middle of the canvas, with a 2000-high content hung from
/// its top and ten 200-high items stacked from the content's top. Nothing is laid out before the
/// functions run, as when the items were added in the same frame.
/// </summary>
public sealed class ScrollViewFunctionTests : IDisposable
{
    private const float ItemHeight = 200f;
    private readonly GameHost _game = new();
    private readonly UIScrollView _scroll;
    private readonly UIRect _view;
    private readonly UIRect _content;
    private readonly List<UIRect> _items = [];

    public ScrollViewFunctionTests()
    {
        var canvas = UIBuilder.Canvas(new SceneObject("Canvas"));
        _view = UIBuilder.Element(canvas.Transform, "Scroll").Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 800));
        _scroll = _view.SceneObject.AddComponent<UIScrollView>();
        _scroll.Horizontal = false;
        _content = UIBuilder.Element(_view.Transform, "Content").Place(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(600, 10 * ItemHeight));
        _scroll.Content = _content;
        for (var i = 0; i < 10; i++)
        {
            _items.Add(UIBuilder.Element(_content.Transform, "Item" + i).Place(new Vector2(0.5f, 1f), new Vector2(0, -ItemHeight * i), new Vector2(600, ItemHeight)));
        }
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Item 6 is the last that can reach the top of the view without scrolling too far, as 6 * 200
    /// is the whole travel of 1200.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(6)]
    public void Scrolling_to_an_item_brings_its_pivot_to_the_contents_anchor(int index)
    {
        HelperFunctionsUtility.ScrollRect_ScrollToItem(_scroll, _items[index]);
        // CanvasRect is a result of layout, so it has to be brought up to date before the top
        // edges are compared.
        _scroll.SceneObject.GetComponentInParent<Canvas>()!.ForceLayout();

        Assert.Equal(new Vector2(0, ItemHeight * index), _content.AnchoredPosition);
        Assert.Equal(_view.CanvasRect.Max.Y, _items[index].CanvasRect.Max.Y, 3);
    }

    [Fact]
    public void The_animated_scroll_moves_linearly_on_game_time_and_ends_exactly_on_the_same_place()
    {
        var owner = new SceneObject("Owner").AddComponent<RoutineOwner>();
        _game.Host.Step();
        _game.Host.Runtime.Time.TimeScale = 0.5f;

        var routine = owner.StartRoutine(HelperFunctionsUtility.IE_ScrollRect_ScrollToItem(_scroll, _items[4], 0.5f));
        // Half a real second at scale 0.5 is 0.25 seconds of game time, half of the duration, so
        // the content should be near 400 of its 800 units. The further 0.6 brings the game time to
        // 0.55, just past the end.
        _game.Host.StepSeconds(0.5f);
        var halfWay = _content.AnchoredPosition.Y;
        _game.Host.StepSeconds(0.6f);

        Assert.InRange(halfWay, 350f, 450f);
        Assert.True(routine.IsCompleted);
        Assert.Equal(new Vector2(0, 800), _content.AnchoredPosition);
    }

    /// <summary>
    /// The position is 1 at the top and 0 at the bottom. Item 3 lies 600 deep, and 1 - 600 / 1200
    /// is 0.5; item 9 lies 1800 deep, past the travel, and is held at 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1f)]
    [InlineData(3, 0.5f)]
    [InlineData(9, 0f)]
    public void Scrolling_to_a_child_sets_the_vertical_position_by_its_depth_in_the_content(int index, float expected)
    {
        HelperFunctionsUtility.ScrollToChild(_scroll, _items[index]);

        Assert.Equal(expected, _scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void A_child_above_the_contents_top_scrolls_to_the_top()
    {
        _items[2].AnchoredPosition = new Vector2(0, 300);
        // Starts scrolled away from the top, so that the expected 1 has to come from the call and
        // not from the starting state.
        _content.AnchoredPosition = new Vector2(0, 500);

        HelperFunctionsUtility.ScrollToChild(_scroll, _items[2]);

        Assert.Equal(1f, _scroll.VerticalNormalizedPosition, 3);
    }

    /// <summary>
    /// The expected height is minus half an item, plus the item's depth, plus the offset. For item
    /// 3 with -40 that is -100 + 600 - 40 = 460.
    /// </summary>
    [Theory]
    [InlineData(3, 0f)]
    [InlineData(3, -40f)]
    [InlineData(0, 25f)]
    public void The_second_form_places_the_contents_pivot_by_the_childs_height_and_anchored_position(int index, float offset)
    {
        // A sideways shift of 12 that the vertical scroll has to leave alone, as the last
        // assertion checks.
        _content.AnchoredPosition = new Vector2(12, 0);

        HelperFunctionsUtility.ScrollRect_ScrollToItemV2(_scroll, _items[index], offset);
        _scroll.SceneObject.GetComponentInParent<Canvas>()!.ForceLayout();

        // The content's local position is its pivot measured from the scroll view's pivot.
        var contentPivotY = _content.CanvasRect.Max.Y;
        // The view was placed by its centre and the content by its top edge, hence Center here and
        // Max for the content.
        var viewPivotY = _view.CanvasRect.Center.Y;
        Assert.Equal((-0.5f * ItemHeight) + (ItemHeight * index) + offset, contentPivotY - viewPivotY, 3);
        Assert.Equal(12f, _content.AnchoredPosition.X);
    }
}
