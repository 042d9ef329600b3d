/*
 * Exercises the touch filtering that a tutorial uses to block parts of the screen, plus the tap
 * action that moves it on. Most cases build three overlapping buttons, cast a ray at the point
 * they share and compare the hits by object name. The filter belongs to the fixture's manager and
 * is reached by the raycaster without being passed in, so the layer set on one affects the other.
 */
using System.Numerics;
using Trailshot.Engine.Core;
using Trailshot.Engine.UI;
using TutorialPackage.Scripts.Raycast;

namespace Trailshot.Game.Tests.Tutorial;

public sealed class FilteredTouchTests : IDisposable
{
    /// <summary>
    /// A new fixture for each test, as xUnit builds the class anew each time, so a filter set in
    /// one does not carry over.
    /// </summary>
    private readonly TutorialFixture _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void With_every_layer_allowed_the_filtered_raycaster_finds_the_standard_hits_in_order()
    {
        var (canvas, _, _) = Buttons();

        Assert.Equal(Hits(canvas, new GraphicRaycaster()), Hits(canvas, new TagFilteredRaycaster()));
        // The comparison above would also pass on two empty lists; the count shows that all three
        // buttons were hit.
        Assert.Equal(3, Hits(canvas, new TagFilteredRaycaster()).Count);
    }

    [Fact]
    public void With_only_the_tutorial_layer_allowed_a_button_on_layer_0_gets_nothing()
    {
        var (canvas, onDefault, onTutorial) = Buttons();
        // The argument is a bit mask, not a layer number: 1 << 8 sets only the bit for layer 8.
        _game.Filter.SetFilteredLayer(1 << 8);

        var hits = Hits(canvas, new TagFilteredRaycaster());

        Assert.DoesNotContain(onDefault, hits);
        Assert.Contains(onTutorial, hits);
        _game.Filter.ResetFilteredLayer();
        // After the reset the layer 0 button must be hit again, which shows that the filter and
        // not the layout had hidden it.
        Assert.Contains(onDefault, Hits(canvas, new TagFilteredRaycaster()));
    }

    [Fact]
    public void A_second_filter_manager_removes_itself()
    {
        var first = _game.Filter;
        var second = new SceneObject("SecondFilter");
        second.AddComponent<FilteredTagRaycastManager>();
        // The removal is checked after a frame has run.
        _game.Host.Step();

        Assert.False(second.IsAlive);
        Assert.Same(first, FilteredTagRaycastManager.Instance);
    }

    [Fact]
    public void A_press_anywhere_is_one_tutorial_tap_and_a_release_none()
    {
        var taps = 0;
        _game.Manager.TutorialControls!.Click.TouchAction.performed += _ => taps++;

        _game.Host.Press();
        _game.Host.Step();
        Assert.Equal(1, taps);
        // The counter must stay at 1, so the release may not raise the action a second time.
        _game.Host.Release();
        _game.Host.Step();
        Assert.Equal(1, taps);
    }

    // Three overlapping buttons under the centre of the screen: layers 0, 8 and 0.
    private (Canvas Canvas, GameObjectHit Default, GameObjectHit Tutorial) Buttons()
    {
        var root = new SceneObject("FilteredCanvas");
        var canvas = UIBuilder.Canvas(root, 5);
        canvas.RootRect.Stretch();
        var a = UIBuilder.Button(root.Transform, "A", "A", Trailshot.Engine.Rendering.Color.Gray, Trailshot.Engine.Rendering.Color.White);
        var b = UIBuilder.Button(root.Transform, "B", "B", Trailshot.Engine.Rendering.Color.Gray, Trailshot.Engine.Rendering.Color.White);
        var c = UIBuilder.Button(root.Transform, "C", "C", Trailshot.Engine.Rendering.Color.Gray, Trailshot.Engine.Rendering.Color.White);
        b.SceneObject.Layer = 8;
        // One frame runs before the buttons are handed out, so the canvas has been updated by the
        // time rays are cast.
        _game.Host.Step();
        // Only A and B are returned; C shares layer 0 with A and matters just for the count and
        // the order.
        return (canvas, new GameObjectHit(a.SceneObject.Name), new GameObjectHit(b.SceneObject.Name));
    }

    private List<GameObjectHit> Hits(Canvas canvas, GraphicRaycaster raycaster)
    {
        var results = new List<UIHit>();
        raycaster.Raycast(canvas, new Vector2(270f, 480f), results);
        return results.Select(hit => new GameObjectHit(hit.Graphic.SceneObject.Name)).ToList();
    }

    /// <summary>
    /// A record struct compares by value, so lists from two separate raycasts are equal when the
    /// names and their order match.
    /// </summary>
    private readonly record struct GameObjectHit(string Name);
}
