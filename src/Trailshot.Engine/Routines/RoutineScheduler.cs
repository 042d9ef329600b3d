/*
 * Keeps each component's running routines and decides when a parked one takes its next step. Start
 * registers a routine and steps it; when the step yields, the routine parks itself in the frame
 * list or the end-of-frame list through Park or ParkEndOfFrame. The two phase methods walk those
 * lists and step the routines whose wait is over, which may park them again. A routine waiting on
 * another routine is in neither list, because the awaited one steps it on ending. Ending calls
 * Forget, which drops the routine from its owner's list but not from a wait list.
 */
using System.Collections;
using Trailshot.Engine.Core;

namespace Trailshot.Engine.Routines;

/// <summary>
/// Resumes timed routines at their wait points: once per frame after the per-frame hooks (next frame,
/// seconds, conditions) and after the frame has been drawn (end of frame).
/// </summary>
public sealed class RoutineScheduler
{
    /// <summary>
    /// Holds running routines only, and an owner's entry goes when its last routine ends. Owners
    /// are matched by reference, whatever equality Component defines.
    /// </summary>
    private readonly Dictionary<Component, List<TimedRoutine>> _byOwner = new(ReferenceEqualityComparer.Instance);
    private List<TimedRoutine> _frame = [];
    private List<TimedRoutine> _frameSpare = [];
    private List<TimedRoutine> _endOfFrame = [];
    private List<TimedRoutine> _endOfFrameSpare = [];

    internal RoutineScheduler(Runtime runtime) => Runtime = runtime;

    public Runtime Runtime { get; }

    /// <summary>Routines currently running, across all owners.</summary>
    public int RunningCount
    {
        get
        {
            var n = 0;
            foreach (var list in _byOwner.Values)
            {
                n += list.Count;
            }

            return n;
        }
    }

    /// <summary>Starts <paramref name="body"/> on <paramref name="owner"/>; the first step runs inside this call.</summary>
    public TimedRoutine Start(Component owner, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        if (owner.IsDestroyed || !owner.SceneObject.ActiveInHierarchy)
        {
            Runtime.Log.Warning($"Timed routine not started: {owner} is inactive or destroyed.");
            // With a null body the routine is never running, so a routine that yields it carries
            // on at once.
            return new TimedRoutine(this, owner, null);
        }

        var routine = new TimedRoutine(this, owner, body);
        if (!_byOwner.TryGetValue(owner, out var list))
        {
            list = [];
            _byOwner[owner] = list;
        }

        // Added before the first step, since a body that finishes within that step calls Forget,
        // which must find it here.
        list.Add(routine);
        routine.Step();
        return routine;
    }

    public void StopAll(Component owner)
    {
        if (!_byOwner.TryGetValue(owner, out var list) || list.Count == 0)
        {
            return;
        }

        // Works on a copy because each Stop removes from the list through Forget. All are flagged
        // first, so that ending one does not step a sibling waiting on it.
        var routines = list.ToArray();
        foreach (var r in routines)
        {
            r.IsStopping = true;
        }

        foreach (var r in routines)
        {
            r.Stop();
        }
    }

    internal void Park(TimedRoutine routine) => _frame.Add(routine);

    internal void ParkEndOfFrame(TimedRoutine routine) => _endOfFrame.Add(routine);

    internal void Forget(TimedRoutine routine)
    {
        if (_byOwner.TryGetValue(routine.Owner, out var list))
        {
            list.Remove(routine);
            if (list.Count == 0)
            {
                _byOwner.Remove(routine.Owner);
            }
        }
    }

    /// <summary>The routine phase: resumes every routine whose frame wait is over.</summary>
    internal void RunFramePhase()
    {
        var time = Runtime.Time;
        var now = time.FrameCount;
        var snapshot = _frame;
        // Swapping the lists lets steps park routines without changing the one being enumerated.
        _frame = _frameSpare;
        foreach (var r in snapshot)
        {
            // Drops entries whose routine has ended since it parked.
            if (!r.IsRunning || r.IsStopping || r.Wait is not (WaitKind.NextFrame or WaitKind.GameSeconds or WaitKind.RealSeconds or WaitKind.Condition))
            {
                continue;
            }

            // A wait begun in this very frame resumes in a later one.
            if (r.WaitFrame >= now || !IsOver(r, time))
            {
                // Checked again because a condition that throws stops the routine inside IsOver.
                if (r.IsRunning)
                {
                    _frame.Add(r);
                }

                continue;
            }

            r.Step();
        }

        snapshot.Clear();
        _frameSpare = snapshot;
    }

    /// <summary>The end-of-frame phase: resumes the routines that waited for the frame to be drawn.</summary>
    internal void RunEndOfFramePhase()
    {
        var snapshot = _endOfFrame;
        // A routine that yields end of frame again lands in the other list and waits for the next
        // run of this phase.
        _endOfFrame = _endOfFrameSpare;
        foreach (var r in snapshot)
        {
            if (r.IsRunning && !r.IsStopping && r.Wait == WaitKind.EndOfFrame)
            {
                r.Step();
            }
        }

        snapshot.Clear();
        _endOfFrameSpare = snapshot;
    }

    private bool IsOver(TimedRoutine r, Timing.FrameTime time)
    {
        // Absorbs rounding in summed times: with WakeAt 2.0, a clock at 1.9999995 already counts
        // as over.
        const double Slack = 1e-6;
        switch (r.Wait)
        {
            case WaitKind.NextFrame:
                return true;
            case WaitKind.GameSeconds:
                return time.GameTime + Slack >= r.WakeAt;
            case WaitKind.RealSeconds:
                return time.RealTime + Slack >= r.WakeAt;
            case WaitKind.Condition:
                try
                {
                    return r.Condition!() == r.ConditionValue;
                }
                catch (Exception e)
                {
                    Runtime.Log.Error($"Wait condition of a timed routine of {r.Owner} failed: {e}");
                    r.Stop();
                    return false;
                }

            default:
                return false;
        }
    }
}
