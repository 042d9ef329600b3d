/*
 * Checks a component that sets its container's height to enclose the elements inside it. The
 * constructor hangs a 400 by 50 container from the top of a canvas, and each test adds content and
 * calls AdjustHeight directly, without stepping the host. The expected height is the distance from
 * the origin to the furthest lower edge plus the padding, 10 unless a test changes it.
 */
using System.Numerics;
using Scripts.Utils.UI;
using Trailshot.Engine.Core;
using Trailshot.Engine.UI;
using Trailshot.Game.Tests.Support;

namespace Trailshot.Game.Tests.Utils.UI;

public sealed class IncreaseHeightToMatchItemsInsideTests : IDisposable
{
    /// <summary>
    /// The middle of the parent's top edge. Content below it has a negative y.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 1f);

    private readonly GameHost _game = new();
    private readonly Canvas _canvas;
    private readonly UIRect _container;
    private readonly IncreaseHeightToMatchItemsInside _grower;

    public IncreaseHeightToMatchItemsInsideTests()
    {
        _canvas = UIBuilder.Canvas(new SceneObject("Canvas"));
        _container = UIBuilder.Element(_canvas.Transform, "Content").At(Top, Vector2.Zero, new Vector2(400, 50));
        _grower = _container.SceneObject.AddComponent<IncreaseHeightToMatchItemsInside>();
    }

    /// <summary>
    /// At depth 0 only the child counts: 50 + 50 + 10 = 110. Depth 1 adds the grandchild, 350 + 50
    /// + 10 = 410, and depth 2 the next level, 550 + 50 + 10 = 610. Each position is taken relative
    /// to the element's own parent, so the offsets of its ancestors are not added.
    /// </summary>
    [Theory]
    [InlineData(0, 110f)]
    [InlineData(1, 410f)]
    [InlineData(2, 610f)]
    public void Elements_count_down_to_the_search_depth_below_the_children(int searchDepth, float height)
    {
        var child = Item(_container.Transform, "Child", -50, 100);
        var grandchild = Item(child.Transform, "Grandchild", -350, 100);
        Item(grandchild.Transform, "GreatGrandchild", -550, 100);
        _grower.searchDepth = searchDepth;

        _grower.AdjustHeight();

        Assert.Equal(new Vector2(400, height), _container.SizeDelta);
        Assert.True(_grower.addedPaddingAlready);
    }

    [Fact]
    public void Inactive_elements_and_everything_below_them_and_below_non_rectangles_are_ignored()
    {
        // Only this element may count: 50 + 50 + 10 = 110. Counting Hidden would give 760.
        Item(_container.Transform, "Shown", -50, 100);
        var hidden = Item(_container.Transform, "Hidden", -700, 100);
        Item(hidden.Transform, "UnderHidden", -900, 100);
        hidden.SceneObject.SetActive(false);
        // A scene object without a rectangle, which cuts off the element below it from the search.
        var plain = new SceneObject("Plain", _container.Transform);
        Item(plain.Transform, "UnderPlain", -800, 100);

        _grower.AdjustHeight();

        Assert.Equal(110f, _container.SizeDelta.Y);
    }

    [Fact]
    public void Content_above_the_origin_still_gives_a_positive_height()
    {
        // Its edges lie at 100 and 60 above the origin. The lower one gives 60 + 5 = 65.
        Item(_container.Transform, "High", 80, 40);
        _grower.padding = 5f;

        _grower.AdjustHeight();

        Assert.Equal(65f, _container.SizeDelta.Y);
    }

    [Fact]
    public void Without_visible_content_the_height_is_left_alone()
    {
        // With nothing to measure, the container keeps the 50 from the constructor and does not
        // shrink to the bare padding.
        Item(_container.Transform, "Hidden", -300, 100).SceneObject.SetActive(false);

        _grower.AdjustHeight();

        Assert.Equal(50f, _container.SizeDelta.Y);
    }

    [Fact]
    public void A_list_laid_out_by_a_column_is_held_whole_and_the_height_can_be_reset_for_the_next_fill()
    {
        var column = _container.SceneObject.AddComponent<UIVerticalLayout>();
        column.Spacing = 10f;
        column.Padding = new UIPadding(0, 0, 20, 0);
        for (var i = 0; i < 3; i++)
        {
            UIBuilder.Element(_container.Transform, "Quest" + i).SizeDelta = new Vector2(300, 100);
        }

        // The column places its children during layout, so this must come before the height is
        // measured.
        _canvas.Layout();
        _grower.AdjustHeight();
        // Top padding 20, three rows of 100, two gaps of 10 and the component's own 10 make 350.
        Assert.Equal(350f, _container.SizeDelta.Y);

        // Returns to the designed height of 50, so a shorter list can be measured afresh.
        _grower.InitializeAdjustHeight();
        Assert.Equal(new Vector2(400, 50), _container.SizeDelta);
    }

    /// <summary>An element hanging from the top of its parent with its centre <paramref name="y"/> from there.</summary>
    private static UIRect Item(Transform parent, string name, float y, float height)
    {
        var rect = UIBuilder.Element(parent, name);
        rect.AnchorMin = Top;
        rect.AnchorMax = Top;
        rect.AnchoredPosition = new Vector2(0, y);
        rect.SizeDelta = new Vector2(100, height);
        return rect;
    }

    public void Dispose() => _game.Dispose();
}
