/*
 * Checks the clock that animation routines follow and what becomes of them when their host is
 * switched off or when another routine waits on them. The theories pass factory names, and Build
 * turns a name into a routine on a fresh object that reports to the fixture's callback counter.
 * The fixture then steps frames, and the count tells whether the routine reached its end.
 */
using System.Collections;
using System.Numerics;
using KorvoPackage.Animations;
using Trailshot.Engine.UI;

namespace Trailshot.Game.Tests.KorvoPackage.Animations;

/// <summary>Which clock each routine follows, and what happens when its host goes away.</summary>
public sealed class AnimationLibraryLifetimeTests : IDisposable
{
    private readonly AnimationFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>Factory and whether it runs on real time (and so finishes while the game is paused).</summary>
    public static TheoryData<string, bool> TimeBases => new()
    {
        { nameof(AnimationLibrary.IE_PunchScaleObject), true },
        { nameof(AnimationLibrary.IE_LerpCanvasGroupAlpha), true },
        { nameof(AnimationLibrary.IE_PunchScaleUpAndDownObject), false },
        { nameof(AnimationLibrary.IE_AnimateValueTextGoUpOrDown), false },
        { nameof(AnimationLibrary.IE_LerpImageFillAmount), false },
        { nameof(AnimationLibrary.IE_BezierCurveMoveWithDuration), false },
    };

    [Theory]
    [MemberData(nameof(TimeBases))]
    public void Only_real_time_routines_finish_while_the_game_is_paused(string factory, bool realTime)
    {
        // Pausing comes before Start, so a routine on game time cannot gain even its first frame
        // of progress.
        _f.Pause();

        _f.Start(Build(factory));
        // Twenty quarter-second frames are five seconds, far more than the one second a real-time
        // routine here needs, so a count of 0 means stalled and not merely slow.
        _f.Step(20);

        Assert.Equal(realTime ? 1 : 0, _f.Callbacks);
    }

    public static TheoryData<string> Factories =>
    [
        nameof(AnimationLibrary.IE_PunchScaleObject),
        nameof(AnimationLibrary.IE_LerpCanvasGroupAlpha),
        nameof(AnimationLibrary.IE_AnimateValueTextGoUpOrDown),
        nameof(AnimationLibrary.IE_BezierCurveMoveWithDuration),
    ];

    [Theory]
    [MemberData(nameof(Factories))]
    public void A_routine_whose_host_is_switched_off_never_calls_back(string factory)
    {
        _f.Start(Build(factory));
        // One step leaves the routine part way, so it is a running routine that loses its host.
        _f.Step();
        _f.Runner.SceneObject.SetActive(false);
        _f.Step(20);
        // Switching the host on again must not revive the routine, so the count is read only after
        // another twenty frames.
        _f.Runner.SceneObject.SetActive(true);
        _f.Step(20);

        Assert.Equal(0, _f.Callbacks);
    }

    [Fact]
    public void A_routine_handed_out_of_another_lets_it_go_on_when_it_is_over()
    {
        var group = AnimationFixture.NewObject().SceneObject.AddComponent<UIGroup>();
        // NaN marks that the outer routine has not yet got past its yield; the fade itself could
        // never produce it from 1 and 0.
        var after = float.NaN;

        IEnumerator Outer()
        {
            yield return AnimationLibrary.IE_LerpCanvasGroupAlpha(group, 0.5f, 1f, 0f);
            after = group.Alpha;
        }

        _f.Start(Outer());
        // Half a second is two frames, and the outer routine is still waiting after them; the
        // third step ends the fade and lets it read the final alpha of 0.
        _f.Step(2);
        Assert.True(float.IsNaN(after));
        _f.Step();

        Assert.Equal(0f, after);
    }

    /// <summary>
    /// A name without an arm throws, so a row added to the data but not here fails instead of
    /// passing unnoticed.
    /// </summary>
    private IEnumerator Build(string factory)
    {
        var target = AnimationFixture.NewObject();
        return factory switch
        {
            nameof(AnimationLibrary.IE_PunchScaleObject) => AnimationLibrary.IE_PunchScaleObject(target.SceneObject, new Vector3(2f), 1f, callback: _f.Callback),
            nameof(AnimationLibrary.IE_LerpCanvasGroupAlpha) => AnimationLibrary.IE_LerpCanvasGroupAlpha(target.SceneObject.AddComponent<UIGroup>(), 1f, 0f, 1f, _f.Callback),
            nameof(AnimationLibrary.IE_PunchScaleUpAndDownObject) => AnimationLibrary.IE_PunchScaleUpAndDownObject(target.SceneObject, new Vector3(2f), 1f, callback: _f.Callback),
            nameof(AnimationLibrary.IE_AnimateValueTextGoUpOrDown) => AnimationLibrary.IE_AnimateValueTextGoUpOrDown(target.SceneObject.AddComponent<UILabel>(), 4, 0, 4f, callback: _f.Callback),
            nameof(AnimationLibrary.IE_LerpImageFillAmount) => AnimationLibrary.IE_LerpImageFillAmount(target.SceneObject.AddComponent<UIImage>(), 1f, 0f, 1f, _f.Callback),
            nameof(AnimationLibrary.IE_BezierCurveMoveWithDuration) => AnimationLibrary.IE_BezierCurveMoveWithDuration(target, 1f, [Vector3.Zero, Vector3.One], callback: _f.Callback),
            _ => throw new ArgumentOutOfRangeException(nameof(factory), factory, null),
        };
    }
}
