/*
 * Runs the scaler component on one UI element and checks the scale, position and top padding that
 * a table of aspect-ratio entries gives it. The constructor builds a canvas with a row at (7, 9)
 * and adds the scaler. Each test then fills the table and steps the host, and only after that step
 * are the results read. An entry fits when its ratio does not exceed the screen's width / height.
 */
using System.Numerics;
using Trailshot.Engine.Core;
using Trailshot.Engine.UI;
using Trailshot.Game.Tests.Support;
using ItemScaler = global::KorvoPackage.UI.UiScaleItemByScreenSize;

namespace Trailshot.Game.Tests.KorvoPackage.UI;

public sealed class UiScaleItemByScreenSizeTests : IDisposable
{
    // The default headless screen, 540 x 960, has a width / height ratio of 0.5625.
    private readonly GameHost _game = new();
    private readonly UIRect _item;
    private readonly ItemScaler _scaler;

    public UiScaleItemByScreenSizeTests()
    {
        var canvas = UIBuilder.Canvas(new SceneObject("Canvas"));
        _item = UIBuilder.Element(canvas.Transform, "Row");
        _item.AnchoredPosition = new Vector2(7, 9);
        _scaler = _item.SceneObject.AddComponent<ItemScaler>();
    }

    /// <summary>
    /// At 0.5625 the entries for 0.5 and 0.56 fit and the one for 0.7 does not. Scale 0.8 and
    /// position (40, 50) come from the second entry. The top padding of 25 comes from the first,
    /// because a padding of 0 in the second leaves it standing.
    /// </summary>
    [Fact]
    public void The_last_fitting_entry_gives_the_scale_and_the_position_and_every_fitting_entry_its_top_padding()
    {
        var row = _item.SceneObject.AddComponent<UIHorizontalLayout>();
        row.Padding = new UIPadding(1, 2, 3, 4);
        _scaler.scaleRefences =
        [
            Entry(0.5f, 0.9f, move: true, new Vector3(10, 20, 30), topPadding: 25),
            Entry(0.56f, 0.8f, move: true, new Vector3(40, 50, 60), topPadding: 0),
            Entry(0.7f, 0.5f, move: true, new Vector3(70, 80, 90), topPadding: 99),
        ];

        _game.Host.Step();

        Assert.Equal(new Vector3(0.8f), _item.Transform.LocalScale);
        Assert.Equal(new Vector2(40, 50), _item.AnchoredPosition);
        Assert.Equal(new UIPadding(1, 2, 25, 4), row.Padding);
    }

    [Fact]
    public void A_fitting_entry_that_does_not_move_keeps_the_position_even_after_one_that_did()
    {
        // Both entries fit, and the last one decides about moving too: its false cancels the move
        // to (10, 20).
        _scaler.scaleRefences =
        [
            Entry(0.5f, 0.9f, move: true, new Vector3(10, 20, 0), topPadding: 0),
            Entry(0.55f, 0.7f, move: false, new Vector3(40, 50, 0), topPadding: 0),
        ];

        _game.Host.Step();

        Assert.Equal(new Vector3(0.7f), _item.Transform.LocalScale);
        Assert.Equal(new Vector2(7, 9), _item.AnchoredPosition);
    }

    [Fact]
    public void A_screen_narrower_than_every_entry_keeps_scale_1_and_the_position()
    {
        // Starting from 2 shows that scale 1 is written even when no entry fits, not merely left
        // as it was.
        _item.Transform.LocalScale = new Vector3(2f);
        _scaler.scaleRefences = [Entry(0.6f, 0.5f, move: true, new Vector3(1, 1, 0), topPadding: 0)];

        _game.Host.Step();

        Assert.Equal(Vector3.One, _item.Transform.LocalScale);
        Assert.Equal(new Vector2(7, 9), _item.AnchoredPosition);
    }

    [Fact]
    public void A_window_that_changes_shape_applies_the_table_afresh_from_the_element_as_it_was_designed()
    {
        var row = _item.SceneObject.AddComponent<UIHorizontalLayout>();
        row.Padding = new UIPadding(1, 2, 3, 4);
        _scaler.scaleRefences =
        [
            Entry(0.5f, 0.9f, move: true, new Vector3(10, 20, 0), topPadding: 25),
            Entry(1.5f, 0.6f, move: true, new Vector3(40, 50, 0), topPadding: 0),
        ];
        _game.Host.Step();

        // 1920 / 1080 is about 1.78, so both entries now fit; the later 400 / 1000 = 0.4 lies
        // below the smallest ratio, 0.5.
        _game.Host.Renderer.ScreenSize = new Vector2(1920, 1080);
        _game.Host.Step();
        // Read before the next resize, which changes the same element and layout again.
        var wide = (_item.Transform.LocalScale, _item.AnchoredPosition, row.Padding);

        // Narrower than every entry: nothing of the table applies, the element is as designed.
        _game.Host.Renderer.ScreenSize = new Vector2(400, 1000);
        _game.Host.Step();

        Assert.Equal((new Vector3(0.6f), new Vector2(40, 50), new UIPadding(1, 2, 25, 4)), wide);
        Assert.Equal(Vector3.One, _item.Transform.LocalScale);
        Assert.Equal(new Vector2(7, 9), _item.AnchoredPosition);
        Assert.Equal(new UIPadding(1, 2, 3, 4), row.Padding);
    }

    private static ItemScaler.ScaleRefences Entry(float ratio, float scale, bool move, Vector3 position, int topPadding) => new()
    {
        aspectRatio = ratio,
        scale = scale,
        updatePositionAswell = move,
        localPosForThisScale = position,
        topPadding = topPadding,
    };

    public void Dispose() => _game.Dispose();
}
