/*
 * Checks two ways of keeping a single routine running: a handler object that owns the routine and
 * its callback, and static helpers that work on a handle held by the caller. Steps writes a
 * journal entry before each yield, and callbacks write to the same journal, so its order shows
 * what ran, what was cut off and when. A routine runs up to its first yield as soon as it is
 * started, so entry 1 appears before any frame is stepped.
 */
using System.Collections;
using KorvoPackage.Classes;
using Trailshot.Engine.Core;
using Trailshot.Engine.Routines;
using Trailshot.Game.Tests.HelperScripts;
using Trailshot.Game.Tests.Support;

namespace Trailshot.Game.Tests.Classes;

public sealed class RoutineHolderTests : IDisposable
{
    private readonly GameHost _game = new();
    private readonly RoutineOwner _owner;
    private readonly List<string> _journal = [];

    public RoutineHolderTests() => _owner = new SceneObject("Owner").AddComponent<RoutineOwner>();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_callback_runs_once_when_the_routine_finishes()
    {
        var handler = new CoroutineHandler(_owner);

        handler.StartCoroutine(Steps("a", 3), () => _journal.Add("a done"));
        _game.Host.Step(10);
        // Stopping after the natural end must not call back again, as the finished routine has
        // already been released.
        handler.StopCoroutine();

        Assert.Equal(["a1", "a2", "a3", "a done"], _journal);
        Assert.Null(handler.currentCoroutine);
        Assert.Null(handler.currentCallback);
    }

    [Fact]
    public void Starting_another_routine_ends_the_current_one_with_its_callback_before_the_new_one_starts()
    {
        var handler = new CoroutineHandler(_owner);
        handler.StartCoroutine(Steps("a", 5), () => _journal.Add("a done"));
        _game.Host.Step();

        // This call ends routine a, runs its callback and only then starts b, so "a done" stands
        // before "b1" and a3 is never written.
        handler.StartCoroutine(Steps("b", 2), () => _journal.Add("b done"));
        _game.Host.Step(10);

        Assert.Equal(["a1", "a2", "a done", "b1", "b2", "b done"], _journal);
    }

    [Fact]
    public void Stopping_ends_the_routine_and_calls_back_once()
    {
        var handler = new CoroutineHandler(_owner);
        handler.StartCoroutine(Steps("a", 5), () => _journal.Add("a done"));
        _game.Host.Step();

        handler.StopCoroutine();
        // The first stop has used up the callback, so a second one does nothing.
        handler.StopCoroutine();
        _game.Host.Step(10);

        Assert.Equal(["a1", "a2", "a done"], _journal);
    }

    [Fact]
    public void A_routine_that_ends_in_its_first_step_calls_back_at_once()
    {
        var handler = new CoroutineHandler(_owner);

        // With a count of 0 the iterator ends without yielding, so the callback runs inside this
        // call, and the handler must not be left holding the finished routine.
        handler.StartCoroutine(Steps("a", 0), () => _journal.Add("a done"));

        Assert.Equal(["a done"], _journal);
        Assert.Null(handler.currentCoroutine);
    }

    [Fact]
    public void Starting_through_the_single_instance_helper_never_runs_two_at_once()
    {
        TimedRoutine? handle = null;

        CoroutineMandatorySingleInstance.StartCoroutineU(_owner, ref handle, Steps("a", 5));
        // Kept because the next call overwrites the handle, and the first routine's state is still
        // to be checked.
        var first = handle;
        CoroutineMandatorySingleInstance.StartCoroutineU(_owner, ref handle, Steps("b", 5));
        _game.Host.Step(2);

        Assert.False(first!.IsRunning);
        Assert.True(handle!.IsRunning);
        // Only a1 comes from the first routine; b1 is written on starting, b2 and b3 by the two
        // frames.
        Assert.Equal(["a1", "b1", "b2", "b3"], _journal);

        CoroutineMandatorySingleInstance.StopCoroutineU(_owner, ref handle);
        Assert.Null(handle);
        Assert.False(first.IsRunning);
        // Further frames would add b4 and b5 if the routine were still alive, so the count must
        // stay at 4.
        _game.Host.Step(3);
        Assert.Equal(4, _journal.Count);
    }

    private IEnumerator Steps(string name, int count)
    {
        for (var i = 1; i <= count; i++)
        {
            _journal.Add(name + i);
            yield return null;
        }
    }
}
