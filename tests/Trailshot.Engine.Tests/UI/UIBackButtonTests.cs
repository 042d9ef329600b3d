/*
 * Drives the back key through a headless host and checks which marked button, if any, it clicks.
 * The constructor gives the event system a manual key source; PressEscape feeds that source and
 * runs one frame. Button listeners add their names to _pressed, so its content and order are the
 * result under test. The cases are a lone screen, a popup above it, buttons out of reach, and a
 * focused text field that takes the key first.
 */
using System.Numerics;
using Trailshot.Engine.Core;
using Trailshot.Engine.Hosting;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;

namespace Trailshot.Engine.Tests.UI;

public sealed class UIBackButtonTests : IDisposable
{
    private readonly HeadlessHost _host = new(540, 960);
    private readonly ManualTextInputSource _keys = new();
    private readonly List<string> _pressed = [];

    public UIBackButtonTests() => _host.Runtime.Feature<UIEventSystem>().TextInput = _keys;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Escape_presses_the_back_button_of_the_screen_once()
    {
        var screen = Canvas("Screen", 0);
        Button(screen, "Back", new Vector2(100, 100), back: true);
        Button(screen, "Play", new Vector2(270, 480), back: false);

        PressEscape();

        Assert.Equal(["Back"], _pressed);
    }

    [Fact]
    public void A_popup_over_the_screen_is_closed_first_and_the_screen_goes_back_after_it()
    {
        var screen = Canvas("Screen", 0);
        Button(screen, "Back", new Vector2(100, 100), back: true);
        var popup = Canvas("Popup", 10);
        UIBuilder.Panel(popup.Transform, "Shade", new Color(0, 0, 0, 160)).Stretched();
        var close = Button(popup, "Close", new Vector2(440, 300), back: true);
        // Destroying the popup takes its shade and its marked button away, which is what lets the
        // second Escape reach Back.
        close.OnClick.AddListener(() => _host.Runtime.Destroy(popup.SceneObject));

        PressEscape();
        PressEscape();

        Assert.Equal(["Close", "Back"], _pressed);
    }

    public static TheoryData<string> Unreachable => ["covered", "hidden", "not interactable"];

    [Theory]
    [MemberData(nameof(Unreachable))]
    public void A_back_button_a_click_could_not_reach_is_not_pressed(string how)
    {
        var screen = Canvas("Screen", 0);
        var back = Button(screen, "Back", new Vector2(100, 100), back: true);
        switch (how)
        {
            case "covered":
                // A popup without a close button: the back key does nothing, as a tap beside it would.
                UIBuilder.Panel(Canvas("Popup", 10).Transform, "Shade", new Color(0, 0, 0, 160)).Stretched();
                break;
            case "hidden":
                back.SceneObject.SetActive(false);
                break;
            // Takes "not interactable", and would take a new name in Unreachable too unless it
            // gets its own case.
            default:
                back.Interactable = false;
                break;
        }

        PressEscape();

        Assert.Empty(_pressed);
    }

    [Fact]
    public void Escape_in_a_text_field_ends_the_typing_instead()
    {
        var screen = Canvas("Screen", 0);
        Button(screen, "Back", new Vector2(100, 100), back: true);
        var field = UIWidgets.TextInput(screen.Transform, "Name", "Your name", UIWidgetStyle.Default)
            .At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 100));
        // The field needs a laid-out DrawRect before its centre can be tapped to focus it.
        _host.Step();
        _host.Tap(field.GetComponent<UIRect>()!.DrawRect.Center);
        Assert.True(field.IsFocused);

        // The first Escape is used up in clearing the focus; with no field focused, the next one
        // goes to the back button.
        PressEscape();
        Assert.Empty(_pressed);
        Assert.Null(_host.Runtime.Feature<UIEventSystem>().Focus);

        PressEscape();
        Assert.Equal(["Back"], _pressed);
    }

    private static Canvas Canvas(string name, int sortingOrder) => UIBuilder.Canvas(new SceneObject(name), sortingOrder);

    private UIButton Button(Canvas canvas, string name, Vector2 drawCentre, bool back)
    {
        // The anchor is the top-left corner and y points up, so Y is negated to let callers count
        // downwards.
        var button = UIBuilder.Button(canvas.Transform, name, name.ToUpperInvariant(), Color.Blue, Color.White)
            .At(new Vector2(0f, 1f), new Vector2(drawCentre.X, -drawCentre.Y), new Vector2(160, 90));
        button.OnClick.AddListener(() => _pressed.Add(name));
        return back ? UIBackButton.Mark(button) : button;
    }

    private void PressEscape()
    {
        // The key has to be in the source before Step, whose frame reads it.
        _keys.Escape();
        _host.Step();
    }
}
