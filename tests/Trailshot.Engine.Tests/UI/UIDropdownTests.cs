/*
 * Checks that a dropdown opens, takes a choice and closes, without letting clicks through to what
 * lies beneath. The constructor builds the dropdown and a second button under its open list, then
 * runs a frame so that both can be hit. _told collects the reported values and _buttonClicks
 * counts clicks that got through. The labels drawn show whether the list is on screen.
 */
using System.Numerics;
using Trailshot.Engine.Core;
using Trailshot.Engine.Hosting;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;

namespace Trailshot.Engine.Tests.UI;

public sealed class UIDropdownTests : IDisposable
{
    /// <summary>
    /// The index here is the dropdown's value, so Bear is 2. The array also filters the drawn
    /// labels, which drops the caption of the other button.
    /// </summary>
    private static readonly string[] Animals = ["Deer", "Boar", "Bear", "Moose"];
    private readonly HeadlessHost _host = new(540, 960);
    private readonly UIDropdown _dropdown;
    private readonly List<int> _told = [];
    private int _buttonClicks;

    public UIDropdownTests()
    {
        var canvas = UIBuilder.Canvas(new SceneObject("Canvas"));
        _dropdown = UIWidgets.Dropdown(canvas.Transform, "Animal", Animals, UIWidgetStyle.Default)
            .At(new Vector2(0.5f, 1), new Vector2(0, -200), new Vector2(600, 100));
        _dropdown.OnValueChanged.AddListener(_told.Add);

        // A button the open list covers: it must not see the clicks meant for the list.
        var below = UIBuilder.Button(canvas.Transform, "Below", "Below", Color.Red, Color.White)
            .At(new Vector2(0.5f, 1), new Vector2(0, -300), new Vector2(1000, 600));
        below.OnClick.AddListener(() => _buttonClicks++);
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    private void Open() => _host.Tap(_dropdown.GetComponent<UIRect>()!.DrawRect.Center);

    [Fact]
    public void Choosing_an_option_sets_the_value_and_closes_the_list()
    {
        Open();
        Assert.True(_dropdown.IsOpen);
        // The caption, then the list drawn over it.
        Assert.Equal(["Deer", "Deer", "Boar", "Bear", "Moose"], _host.Labels.Where(Animals.Contains));

        _host.Click("Bear");

        Assert.False(_dropdown.IsOpen);
        Assert.Equal(2, _dropdown.Value);
        Assert.Equal([2], _told);
        Assert.Equal(0, _buttonClicks);
        // The closed list leaves the drawn labels with the next frame; what remains is the
        // caption, now showing the choice.
        _host.Step();
        Assert.Equal(["Bear"], _host.Labels.Where(Animals.Contains));
    }

    [Fact]
    public void A_press_outside_the_open_list_closes_it_unchanged()
    {
        Open();

        // Near the bottom of the 960 px window, clear of the list.
        _host.Tap(new Vector2(270, 900));

        Assert.False(_dropdown.IsOpen);
        Assert.Equal(0, _dropdown.Value);
        Assert.Empty(_told);
        Assert.Equal(0, _buttonClicks);
        _host.Step();
        Assert.Equal(["Deer"], _host.Labels.Where(Animals.Contains));
    }
}
