/*
 * Checks how tweens end early: by handle, target, owner or all at once, with or without
 * completing, and when their target is destroyed. Most tests step the host for 30 frames, half of
 * a 1 s tween, end it, then step on to show that nothing moves any more. Watch journals the start,
 * complete and kill callbacks, whose order is part of what is checked.
 */
using System.Numerics;
using Trailshot.Engine.Core;
using Trailshot.Engine.Hosting;
using Trailshot.Engine.Tweening;
using Trailshot.Engine.UI;

namespace Trailshot.Engine.Tests.Tweening;

public sealed class TweenKillTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly SceneObject _box = new("Box");
    private readonly List<string> _journal = [];

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("handle", false, 1.5f)]
    [InlineData("handle", true, 2f)]
    [InlineData("target", false, 1.5f)]
    [InlineData("target", true, 2f)]
    [InlineData("owner", false, 1.5f)]
    [InlineData("owner", true, 2f)]
    [InlineData("all", false, 1.5f)]
    [InlineData("all", true, 2f)]
    public void A_kill_stops_the_tween_where_it_is_or_completes_it(string how, bool complete, float expectedScale)
    {
        var tween = Watch(Tweens.Scale(_box.Transform, 2f, 1f));
        _host.Step(30);

        var system = _host.Runtime.Feature<TweenSystem>();
        switch (how)
        {
            case "handle": tween.Kill(complete); break;
            case "target": Assert.Equal(1, system.Kill(_box.Transform, complete)); break;
            case "owner": Assert.Equal(1, system.Kill(_box, complete)); break;
            case "all": Assert.Equal(1, system.KillAll(complete)); break;
        }

        // Enough frames for the tween to reach 2 if the kill had not stopped it.
        _host.Step(90);

        // A completed tween must land exactly on its end; one stopped midway may be off by
        // rounding.
        Assert.Equal(expectedScale, _box.Transform.LocalScale.X, complete ? 0f : 1e-4f);
        Assert.Equal(_box.Transform.LocalScale.X, _box.Transform.LocalScale.Z);
        Assert.False(tween.IsActive);
        Assert.False(system.IsTweening(_box));
        Assert.Equal(complete ? ["start", "complete", "kill"] : ["start", "kill"], _journal);
    }

    [Fact]
    public void Killing_a_target_leaves_other_targets_running()
    {
        var other = new SceneObject("Other");
        var group = _box.AddComponent<UIGroup>();
        Tweens.Fade(group, 0f, 1f);
        Tweens.Scale(_box.Transform, 2f, 1f);
        var survivor = Tweens.Scale(other.Transform, 2f, 1f);
        _host.Step(30);

        // Killing by scene object takes in the fade on its component and the scale on its
        // transform, hence 2.
        Assert.Equal(2, Tweens.Kill(_box));
        _host.Step(30);

        Assert.True(survivor.IsComplete);
        Assert.Equal(0.5f, group.Alpha, 1e-4f);
        Assert.Equal(1.5f, _box.Transform.LocalScale.X, 1e-4f);
    }

    [Fact]
    public void A_tween_whose_target_is_destroyed_stops_silently()
    {
        var rect = _box.AddComponent<UIRect>();
        var tween = Watch(Tweens.Move(rect, new Vector2(100, 0), 1f));
        _host.Step(30);

        _host.Runtime.DestroyImmediate(_box);
        _host.Step(60);

        Assert.False(tween.IsActive);
        Assert.False(tween.IsComplete);
        // Destruction, unlike a kill, raises no kill callback.
        Assert.Equal(["start"], _journal);
        // The rect can still be read and holds the halfway value.
        Assert.Equal(50f, rect.AnchoredPosition.X, 1e-3f);
        Assert.Empty(_host.Logs.Entries);
    }

    [Fact]
    public void Completing_a_tween_that_never_started_jumps_to_its_end()
    {
        var tween = Watch(Tweens.MoveLocal(_box.Transform, new Vector3(3, 4, 5), 1f).WithDelay(10f));

        // Killed during the delay and before any frame, the tween still reports its start before
        // completing.
        tween.Kill(complete: true);

        Assert.Equal(new Vector3(3, 4, 5), _box.Transform.LocalPosition);
        Assert.Equal(["start", "complete", "kill"], _journal);
    }

    [Fact]
    public void A_tween_started_by_another_ones_completion_survives_kill_all_with_complete()
    {
        Tween? next = null;
        Tweens.Scale(_box.Transform, 2f, 1f).WhenComplete(() => next = Tweens.Scale(_box.Transform, 3f, 1f));

        // Completing the first tween starts the second while KillAll is at work. The new one must
        // be neither killed nor completed by that call, and plays its full second afterwards.
        _host.Runtime.Feature<TweenSystem>().KillAll(complete: true);
        _host.Step(60);

        Assert.NotNull(next);
        Assert.True(next.IsComplete);
        Assert.Equal(new Vector3(3f), _box.Transform.LocalScale);
    }

    private T Watch<T>(T tween)
        where T : Tween => tween
            .WhenStarted(() => _journal.Add("start"))
            .WhenComplete(() => _journal.Add("complete"))
            .WhenKilled(() => _journal.Add("kill"));
}
