/*
 * Checks two small helpers that need no running game: a list that raises events when it changes,
 * and an animation curve evaluated between its keys.
 */
using KorvoPackage.HelperScripts;

namespace Trailshot.Game.Tests.HelperScripts;

public sealed class SmallUtilityTests
{
    /// <summary>
    /// Insert and assignment by index change the list without an event. The list goes a,b, then
    /// z,a,b, then z,y,b; removing y and the first item leaves b, and adding c gives b,c.
    /// </summary>
    [Fact]
    public void Only_adding_removing_and_clearing_are_reported()
    {
        var list = new HelperFunctionsUtility.ObservableList<string>();
        var events = new List<string>();
        list.OnItemAdded += item => events.Add("+" + item);
        list.OnItemRemoved += item => events.Add("-" + item);
        // The handler is given the items while they are still there, which is why b,c can be
        // joined. Clearing an empty list raises the event too, with nothing to join.
        list.OnListGoingToBeCleared += inner => events.Add("clear " + string.Join(",", inner));

        list.Add("a");
        list.Add("b");
        list.Insert(0, "z");
        list[1] = "y";
        Assert.False(list.Remove("missing"));
        Assert.True(list.Remove("y"));
        list.RemoveAt(0);
        list.Add("c");
        list.Clear();
        list.Clear();

        Assert.Equal(["+a", "+b", "-y", "-z", "+c", "clear b,c", "clear "], events);
        Assert.Empty(list);
    }

    [Fact]
    public void The_list_reads_like_any_list()
    {
        var list = new HelperFunctionsUtility.ObservableList<int> { 3, 1, 2 };
        var copy = new int[4];

        list.CopyTo(copy, 1);

        Assert.Equal((3, 1, true, false), (list.Count, list.IndexOf(1), list.Contains(2), list.IsReadOnly));
        Assert.Equal([0, 3, 1, 2], copy);
        Assert.Equal([3, 1, 2], list);
    }

    /// <summary>
    /// At 0.125 the time is a quarter of the way from key 0 to key 0.5. Smooth blending turns that
    /// into 3 * 0.0625 - 2 * 0.015625 = 0.15625 of the rise to 1.6, where linear blending would
    /// give 0.25 of it.
    /// </summary>
    [Theory]
    [InlineData(false, -1f, 0f)]
    [InlineData(false, 0f, 0f)]
    [InlineData(false, 0.25f, 0.8f)]
    [InlineData(false, 0.5f, 1.6f)]
    [InlineData(false, 0.75f, 1.3f)]
    [InlineData(false, 2f, 1f)]
    [InlineData(true, 0.125f, 1.6f * 0.15625f)]
    [InlineData(true, 0.5f, 1.6f)]
    public void A_curve_holds_its_end_values_outside_its_keys_and_blends_between_them(bool smooth, float time, float expected)
    {
        // Keys listed out of order, as a hand-edited asset may have them.
        var curve = new AnimationCurve(new Keyframe(0.5f, 1.6f), new Keyframe(0f, 0f), new Keyframe(1f, 1f)) { smooth = smooth };

        Assert.Equal(expected, curve.Evaluate(time), 4);
    }

    [Fact]
    public void A_curve_without_keys_acts_as_no_curve_and_a_single_key_is_constant()
    {
        // With no keys the input time comes back unchanged, so progress stays linear.
        Assert.Equal(0.3f, new AnimationCurve().Evaluate(0.3f));
        Assert.Equal(2f, new AnimationCurve(new Keyframe(0.5f, 2f)).Evaluate(0.9f));
    }
}
