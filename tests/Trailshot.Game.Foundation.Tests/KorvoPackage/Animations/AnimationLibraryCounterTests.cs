/*
 * Checks the routines that count a number up or down in a label, timed by speed or by duration.
 * The constructor gives the label a known text and colour, so that each test can tell an untouched
 * label from a written one. While counting, the text carries a prefix and a postfix and the colour
 * may show the direction; at the end the bare number and the old colour return and the callback
 * runs.
 */
using KorvoPackage.Animations;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;

namespace Trailshot.Game.Tests.KorvoPackage.Animations;

public sealed class AnimationLibraryCounterTests : IDisposable
{
    private static readonly Color Original = new(10, 20, 30);
    private readonly AnimationFixture _f = new();
    private readonly UILabel _label;

    public AnimationLibraryCounterTests()
    {
        _label = AnimationFixture.NewObject("Counter").SceneObject.AddComponent<UILabel>();
        _label.Text = "old";
        _label.Color = Original;
    }

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Counting_seven_at_seven_a_second_takes_a_second_and_ends_on_the_bare_number()
    {
        _f.Start(AnimationLibrary.IE_AnimateValueTextGoUpOrDown(_label, 7, 0, 7f, textPrefix: "+", textPostFix: " / 7", callback: _f.Callback));
        Assert.Equal("old", _label.Text);

        _f.Step(3);
        // Three frames in, the count is halfway: half of seven is 3.5, shown as 3.
        Assert.Equal("+3 / 7", _label.Text);
        Assert.Equal(0, _f.Callbacks);

        _f.Step();
        Assert.Equal("7", _label.Text);
        Assert.Equal(1, _f.Callbacks);
    }

    [Theory]
    [InlineData(0, 8, 0, 255, 0)]
    [InlineData(8, 0, 255, 0, 0)]
    public void The_count_is_green_going_up_and_red_going_down_then_the_colour_comes_back(int from, int to, byte r, byte g, byte b)
    {
        _f.Start(AnimationLibrary.IE_AnimateValueTextGoUpOrDownWithDuration(_label, to, from, 1f, callback: _f.Callback));
        _f.Step(2);
        Assert.Equal(new Color(r, g, b, 255), _label.Color);

        // Six frames in all, more than the delay frame and the four frames of one second, so the
        // count has surely ended.
        _f.Step(4);
        Assert.Equal(Original, _label.Color);
        Assert.Equal(to.ToString(System.Globalization.CultureInfo.InvariantCulture), _label.Text);
        Assert.Equal(1, _f.Callbacks);
    }

    [Fact]
    public void Equal_values_set_the_number_and_call_back_while_starting()
    {
        // With nothing to count, a speed of 0 does no harm and the prefix is not shown. No frame
        // is stepped, so text and callback both come from Start.
        _f.Start(AnimationLibrary.IE_AnimateValueTextGoUpOrDown(_label, 5, 5, 0f, textPrefix: "x", callback: _f.Callback));

        Assert.Equal("5", _label.Text);
        Assert.Equal(Original, _label.Color);
        Assert.Equal(1, _f.Callbacks);
    }

    [Fact]
    public void Without_colour_the_label_keeps_its_own()
    {
        _f.Start(AnimationLibrary.IE_AnimateValueTextGoUpOrDown(_label, 10, 0, 10f, changeColor: false));
        _f.Step(2);

        Assert.Equal(Original, _label.Color);
    }

    [Fact]
    public void Duration_form_with_no_delay_shows_its_first_number_a_frame_after_starting()
    {
        _f.Start(AnimationLibrary.IE_AnimateValueTextGoUpOrDownWithDuration(_label, 20, 10, 1f, textPostFix: " pts"));
        Assert.Equal("old", _label.Text);

        _f.Step();
        Assert.Equal("10 pts", _label.Text);
        // The first frame goes to the delay of 0 and shows the start value; two more make half a
        // second, so 10 + 0.5 * 10 = 15.
        _f.Step(2);
        Assert.Equal("15 pts", _label.Text);
    }

    [Fact]
    public void Counting_large_amounts_keeps_every_digit()
    {
        // The middle of the count is 1,000,000,001. Floats of that size lie 64 apart and could not
        // hold it, so the sum must be done in a more exact type.
        _f.Start(AnimationLibrary.IE_AnimateValueTextGoUpOrDownWithDuration(_label, 2_000_000_001, 1, 1f));
        _f.Step(3);

        Assert.Equal("1000000001", _label.Text);
    }
}
