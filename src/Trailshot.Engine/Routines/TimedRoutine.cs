using System.Collections;
using Trailshot.Engine.Core;

namespace Trailshot.Engine.Routines;

/// <summary>
/// A running timed routine: a C# iterator owned by a component, resumed by the scheduler when the
/// wait it yielded is over. Stopping it (or deactivating or destroying its owner) ends it silently:
/// no further step runs, so code after the wait, such as a callback, never executes.
/// </summary>
public sealed class TimedRoutine
{
    private readonly RoutineScheduler _scheduler;
    private IEnumerator? _body;
    private TimedRoutine? _waitingOn;
    private bool _ownsWaitedOn;
    private List<TimedRoutine>? _waiters;

    internal TimedRoutine(RoutineScheduler scheduler, Component owner, IEnumerator? body)
    {
        _scheduler = scheduler;
        Owner = owner;
        _body = body;
    }

    public Component Owner { get; }

    /// <summary>True until the routine finishes or is stopped.</summary>
    public bool IsRunning => _body is not null;

    /// <summary>True when the routine ran to its end (not when it was stopped).</summary>
    public bool IsCompleted { get; private set; }

    internal WaitKind Wait { get; private set; }

    internal double WakeAt { get; private set; }

    internal Func<bool>? Condition { get; private set; }

    internal bool ConditionValue { get; private set; }

    /// <summary>Set while the owner stops all its routines, so they do not wake each other on the way out.</summary>
    internal bool IsStopping { get; set; }

    /// <summary>Frame in which the current wait began; next-frame waits never resume in that frame.</summary>
    internal long WaitFrame { get; private set; }

    public void Stop()
    {
        if (_body is null)
        {
            return;
        }

        End(completed: false);
    }

    /// <summary>Runs steps until the routine yields a wait that is not over yet, or ends.</summary>
    internal void Step()
    {
        while (_body is not null)
        {
            bool more;
            try
            {
                more = _body.MoveNext();
            }
            catch (Exception e)
            {
                _scheduler.Runtime.Log.Error($"Timed routine of {Owner} failed: {e}");
                End(completed: false);
                return;
            }

            if (_body is null)
            {
                // Stopped from inside its own step.
                return;
            }

            if (!more)
            {
                End(completed: true);
                return;
            }

            if (!BeginWait(_body.Current))
            {
                return;
            }
        }
    }

    /// <summary>Sets up the wait for <paramref name="instruction"/>; true when it is already over.</summary>
    private bool BeginWait(object? instruction)
    {
        var time = _scheduler.Runtime.Time;
        WaitFrame = time.FrameCount;
        Condition = null;
        switch (instruction)
        {
            case null:
                Wait = WaitKind.NextFrame;
                _scheduler.Park(this);
                return false;
            case WaitForEndOfFrame:
                Wait = WaitKind.EndOfFrame;
                _scheduler.ParkEndOfFrame(this);
                return false;
            case WaitForSeconds s:
                Wait = WaitKind.GameSeconds;
                WakeAt = time.GameTime + s.Seconds;
                _scheduler.Park(this);
                return false;
            case WaitForSecondsRealtime r:
                Wait = WaitKind.RealSeconds;
                WakeAt = time.RealTime + r.Seconds;
                _scheduler.Park(this);
                return false;
            case WaitUntil u:
                return BeginCondition(u.Condition, true);
            case WaitWhile w:
                return BeginCondition(w.Condition, false);
            case TimedRoutine other:
                return BeginWaitOn(other, owned: false);
            case IEnumerator nested:
                return BeginWaitOn(_scheduler.Start(Owner, nested), owned: true);
            default:
                _scheduler.Runtime.Log.Warning($"Timed routine of {Owner} yielded {instruction.GetType().Name}, which is not a wait; treating it as next frame.");
                Wait = WaitKind.NextFrame;
                _scheduler.Park(this);
                return false;
        }
    }

    private bool BeginCondition(Func<bool> condition, bool resumeWhen)
    {
        bool holds;
        try
        {
            holds = condition() == resumeWhen;
        }
        catch (Exception e)
        {
            // Same as a failure when polled: report it and end the routine, never the caller's frame.
            _scheduler.Runtime.Log.Error($"Wait condition of a timed routine of {Owner} failed: {e}");
            End(completed: false);
            return false;
        }

        if (holds)
        {
            return true;
        }

        Wait = WaitKind.Condition;
        Condition = condition;
        ConditionValue = resumeWhen;
        _scheduler.Park(this);
        return false;
    }

    /// <param name="owned">The other routine runs a yielded iterator, so it is part of this one and ends with it.</param>
    private bool BeginWaitOn(TimedRoutine other, bool owned)
    {
        if (!other.IsRunning)
        {
            return true;
        }

        Wait = WaitKind.Routine;
        _waitingOn = other;
        _ownsWaitedOn = owned;
        (other._waiters ??= []).Add(this);
        return false;
    }

    private void End(bool completed)
    {
        var body = _body;
        _body = null;
        IsCompleted = completed;
        Wait = WaitKind.None;
        Condition = null;
        _scheduler.Forget(this);
        var waitedOn = _waitingOn;
        var owned = _ownsWaitedOn;
        _waitingOn = null;
        _ownsWaitedOn = false;
        if (waitedOn is not null)
        {
            waitedOn._waiters?.Remove(this);

            // Stopping a routine stops the iterator it is inside of too, or the rest of that iterator would still run.
            if (owned)
            {
                waitedOn.Stop();
            }
        }

        (body as IDisposable)?.Dispose();

        // Routines waiting on this one go on as soon as it is over, in the same frame.
        if (_waiters is { Count: > 0 })
        {
            var waiters = _waiters.ToArray();
            _waiters.Clear();
            foreach (var w in waiters)
            {
                w._waitingOn = null;
                w._ownsWaitedOn = false;
                if (w.IsRunning && !w.IsStopping)
                {
                    w.Step();
                }
            }
        }
    }
}
