/*
 * Checks the punch that repeats until a condition holds. Punch builds a routine from scale 2 to 4
 * whose condition reads the _stop field, so a test ends the cycle by setting that field before or
 * after Start. The fixture steps the frames and counts the callback.
 */
using System.Numerics;
using KorvoPackage.Animations;
using Trailshot.Engine.Core;

namespace Trailshot.Game.Tests.KorvoPackage.Animations;

public sealed class AnimationLibraryPunchUntilConditionTests : IDisposable
{
    private readonly AnimationFixture _f = new();
    private readonly Transform _target = AnimationFixture.NewObject();
    private bool _stop;

    public AnimationLibraryPunchUntilConditionTests() => _target.LocalScale = new Vector3(2f);

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_condition_that_already_holds_calls_back_at_once_and_never_touches_the_scale()
    {
        _stop = true;
        // Three unequal values, so that writing back any uniform scale would show.
        _target.LocalScale = new Vector3(0.3f, 7f, 1f);

        _f.Start(Punch());

        Assert.Equal(1, _f.Callbacks);
        Assert.Equal(new Vector3(0.3f, 7f, 1f), _target.LocalScale);
    }

    [Fact]
    public void It_punches_out_and_back_again_and_again_while_the_condition_is_false()
    {
        var seen = new List<float> { _target.LocalScale.X };
        _f.Start(Punch());
        // Start already makes the first move, from 2 to 3, which is why seven steps give nine
        // values with the initial one.
        seen.Add(_target.LocalScale.X);
        for (var i = 0; i < 7; i++)
        {
            _f.Step();
            seen.Add(_target.LocalScale.X);
        }

        // Out in two steps of 0.5, back in two, then the next cycle from the same scale.
        Assert.Equal([2f, 3f, 4f, 3f, 2f, 3f, 4f, 3f, 2f], seen);
        Assert.Equal(0, _f.Callbacks);
    }

    [Fact]
    public void Turning_the_condition_true_half_way_puts_the_starting_scale_back_within_a_frame()
    {
        _f.Start(Punch());
        _stop = true;
        // The scale stood at 3 after Start; one step must return it to 2 without finishing the way
        // out to 4.
        _f.Step();

        Assert.Equal(new Vector3(2f), _target.LocalScale);
        Assert.Equal(1, _f.Callbacks);
    }

    /// <summary>
    /// The lambda captures the test instance, not the value of _stop, so a change made while the
    /// routine runs is seen at its next check.
    /// </summary>
    private System.Collections.IEnumerator Punch() =>
        AnimationLibrary.IE_PunchScaleUpAndDownObjectUntillCondition(_target.SceneObject, new Vector3(4f), 2f, 2f, () => _stop, callback: _f.Callback);
}
