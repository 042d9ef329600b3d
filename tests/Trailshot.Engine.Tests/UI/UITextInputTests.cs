/*
 * Checks a text field's focus, character filtering and events. The constructor swaps a hand-driven
 * keyboard into the event system, builds one field and steps a frame to learn where its centre
 * lies. Tests tap that centre to focus the field, then type through the Type helper, which queues
 * the text and steps so that it arrives.
 */
using System.Numerics;
using Trailshot.Engine.Core;
using Trailshot.Engine.Hosting;
using Trailshot.Engine.UI;

namespace Trailshot.Engine.Tests.UI;

public sealed class UITextInputTests : IDisposable
{
    private readonly HeadlessHost _host = new(540, 960);
    private readonly ManualTextInputSource _keyboard = new();
    private readonly UITextInput _input;
    private readonly Vector2 _inputCentre;

    public UITextInputTests()
    {
        _host.Runtime.Feature<UIEventSystem>().TextInput = _keyboard;
        var canvas = UIBuilder.Canvas(new SceneObject("Canvas"));
        _input = UIWidgets.TextInput(canvas.Transform, "Name", "Your name", UIWidgetStyle.Default)
            .At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(800, 120));
        _host.Step();
        // The rect is read after the step above, once the field has been laid out.
        _inputCentre = _input.GetComponent<UIRect>()!.DrawRect.Center;
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Typing_reaches_the_field_only_after_a_click_and_stops_at_the_character_limit()
    {
        _input.CharacterLimit = 4;
        var changes = new List<string>();
        var ended = new List<string>();
        _input.OnValueChanged.AddListener(changes.Add);
        _input.OnEndEdit.AddListener(ended.Add);

        // With no focus the characters are dropped, not kept for later, and the placeholder stays
        // on show.
        Type("zz");
        Assert.Equal(string.Empty, _input.Text);
        Assert.Contains("Your name", _host.Labels);

        _host.Tap(_inputCentre);
        Type("abcdef");
        Assert.Equal("abcd", _input.Text);
        // Backspace and "xy" arrive in the same frame and are handled in order: "abcd" becomes
        // "abc", x fills the fourth place and y is refused.
        _keyboard.Backspace();
        Type("xy");
        Assert.Equal("abcx", _input.Text);

        // Enter ends the edit before the q of the same frame is handled, so the q is lost.
        _keyboard.Enter();
        Type("q");
        Assert.Equal("abcx", _input.Text);
        Assert.False(_input.IsFocused);
        // One entry per change of the text; the refused e, f, y and q leave no trace.
        Assert.Equal(["a", "ab", "abc", "abcd", "abc", "abcx"], changes);
        Assert.Equal(["abcx"], ended);
        Assert.Contains("abcx", _host.Labels);
    }

    [Fact]
    public void A_press_elsewhere_ends_the_edit()
    {
        var ended = new List<string>();
        _input.OnEndEdit.AddListener(ended.Add);
        _host.Tap(_inputCentre);
        Type("hi");

        // The field covers x 70 to 470 and y 450 to 510 in pixels, so this tap falls outside and
        // takes the focus away, which ends the edit once.
        _host.Tap(new Vector2(10, 10));
        Type("!");

        Assert.Equal("hi", _input.Text);
        Assert.Equal(["hi"], ended);
        Assert.Null(_host.Runtime.Feature<UIEventSystem>().Focus);
    }

    [Theory]
    [InlineData(TextInputContent.Standard, "a-1.2.3", "a-1.2.3")]
    [InlineData(TextInputContent.Integer, "-12-3a4", "-1234")]
    [InlineData(TextInputContent.Decimal, "-1.2.3-", "-1.23")]
    public void Content_type_decides_which_characters_are_taken(TextInputContent content, string typed, string expected)
    {
        _input.ContentType = content;
        _host.Tap(_inputCentre);

        // Integer takes a minus at the start but drops the later one and the letter: "-12-3a4"
        // becomes "-1234". Decimal also takes one point, so "-1.2.3-" loses its second point and
        // its last minus.
        Type(typed);

        Assert.Equal(expected, _input.Text);
    }

    private void Type(string text)
    {
        _keyboard.Type(text);
        _host.Step();
    }
}
