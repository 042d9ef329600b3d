/*
 * Runs Tweens.Count on a headless host and checks the whole numbers it reports frame by frame, and
 * that it ends with the label it is tied to.
 */
using Trailshot.Engine.Core;
using Trailshot.Engine.Hosting;
using Trailshot.Engine.Tweening;
using Trailshot.Engine.UI;

namespace Trailshot.Engine.Tests.Tweening;

public sealed class NumberCounterTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// From 0 to 2 the frames pass 0.5, 1, 1.5 and 2; the halves go to the even neighbour, giving
    /// 0, 1, 2, 2. The 7 to 7 row shows that a frame reports its value even when nothing changed.
    /// </summary>
    [Theory]
    // Quarter-second frames over one second, so every frame lands on a quarter of the way.
    [InlineData(1234, 1236, new[] { 1234, 1235, 1236, 1236 })]
    [InlineData(6, 8, new[] { 6, 7, 8, 8 })]
    [InlineData(0, 2, new[] { 0, 1, 2, 2 })]
    [InlineData(0, -2, new[] { 0, -1, -2, -2 })]
    [InlineData(7, 7, new[] { 7, 7, 7, 7 })]
    public void Whole_number_counts_round_half_to_even(int from, int to, int[] expected)
    {
        var shown = new List<int>();
        Tweens.Count(from, to, 1f, shown.Add);

        _host.Step(4, 0.25f);

        Assert.Equal(expected, shown);
    }

    [Fact]
    public void A_count_shown_on_a_label_stops_when_the_label_goes()
    {
        var label = new SceneObject("Score").AddComponent<UILabel>();
        var count = Tweens.Count(0, 500, 1f, v => label.Text = v.ToString(System.Globalization.CultureInfo.InvariantCulture), label);
        _host.Step(30);

        _host.Runtime.DestroyImmediate(label.SceneObject);
        _host.Step(60);

        // Half of the count had run when the label went. The 60 further frames would have taken it
        // to 500, so a text still at 250 proves the callback stopped.
        Assert.False(count.IsActive);
        Assert.Equal("250", label.Text);
    }
}
