/*
 * Opens a screen in a headless game, steps it and reports as text lines what the frames allocated.
 * Report reads the runtime's byte counters around the frames, splits the thread's bytes by phase
 * through the PhaseStarted event and takes type names from the nested listener. It then lists the
 * scheduler's routines by reflection and hands the same game to ByPart, which runs hooks and
 * systems one at a time. ByPart comes last because it drives the game outside a normal frame and
 * so changes its state.
 */
using System.Diagnostics.Tracing;
using System.Globalization;
using System.Reflection;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.Tweening;
using Trailshot.Engine.UI;

namespace Trailshot.Bench;

/// <summary>
/// Where a screen's steady frames allocate: the bytes per frame on the frame's own thread and over every
/// thread, and the types the runtime's allocation samples (one per 100 KB or so) name most often.
/// </summary>
public static class AllocationReport
{
    /// <summary>
    /// Runs lazily: the game opens when the first line is asked for, and game and listener are
    /// disposed when the enumeration ends or is abandoned through its enumerator's Dispose.
    /// </summary>
    public static IEnumerable<string> Report(string screen, int frames)
    {
        using var game = MenuScreens.Open(screen);
        game.Host.Runtime.Renderer = new FillCountingRenderer();
        game.Host.Step(3);
        // Made after the three steps, so the screen's opening and first frames add no samples.
        using var listener = new AllocationSampler();
        var phases = new Dictionary<FramePhase, long>();
        var phase = FramePhase.Idle;
        var mark = GC.GetAllocatedBytesForCurrentThread();
        // Charges the bytes since the last mark to the phase being left, not to the one beginning:
        // with the mark at 1000 and the counter at 1600, the old phase gains 600.
        void Enter(FramePhase next)
        {
            var now = GC.GetAllocatedBytesForCurrentThread();
            // The dictionary may grow here, so the counter is read again for the new mark and that
            // growth is charged to no phase.
            phases[phase] = phases.GetValueOrDefault(phase) + now - mark;
            (phase, mark) = (next, GC.GetAllocatedBytesForCurrentThread());
        }

        game.Host.Runtime.PhaseStarted += Enter;
        var thread = GC.GetAllocatedBytesForCurrentThread();
        // Precise, because the cheaper total can lag behind what threads have allocated from their
        // current buffers.
        var all = GC.GetTotalAllocatedBytes(precise: true);
        for (var i = 0; i < frames; i++)
        {
            game.Host.Runtime.Step(1f / 60f);
        }

        var threadBytes = GC.GetAllocatedBytesForCurrentThread() - thread;
        game.Host.Runtime.PhaseStarted -= Enter;
        var allBytes = GC.GetTotalAllocatedBytes(precise: true) - all;
        // Both differences are taken before this line, so the report's own strings stay out of
        // them.
        yield return string.Create(CultureInfo.InvariantCulture, $"{screen}: {threadBytes / (double)frames:0.0} B a frame on the frame's thread, {allBytes / (double)frames:0.0} B over every thread");
        yield return "    by phase: " + string.Join(", ", phases.Where(p => p.Value > 0).Select(p => string.Create(CultureInfo.InvariantCulture, $"{p.Key} {p.Value / (double)frames:0.0} B")));
        foreach (var (type, count) in listener.Samples.OrderByDescending(p => p.Value).Take(15).Select(p => (p.Key, p.Value)))
        {
            yield return $"    {count} {type}";
        }

        // The private fields are found by name: renaming _byOwner or _body still compiles, but
        // fails here at run time.
        var owners = (System.Collections.IDictionary)typeof(Trailshot.Engine.Routines.RoutineScheduler).GetField("_byOwner", BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(game.Host.Runtime.Routines)!;
        foreach (System.Collections.DictionaryEntry entry in owners)
        {
            foreach (var routine in (System.Collections.IEnumerable)entry.Value!)
            {
                var body = typeof(Trailshot.Engine.Routines.TimedRoutine).GetField("_body", BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(routine);
                if (body is not null)
                {
                    yield return $"    routine {body.GetType().FullName} of {entry.Key}";
                }
            }
        }

        foreach (var line in ByPart(game.Host.Runtime))
        {
            yield return line;
        }
    }

    // Each per-frame hook and each frame system run on its own a hundred times, with what it allocated.
    private static IEnumerable<string> ByPart(Runtime runtime)
    {
        const int Runs = 100;
        var parts = new List<(string Name, Action Run)>();
        foreach (var component in runtime.FindObjectsOfType<Component>())
        {
            foreach (var hook in new[] { "Update", "LateUpdate" })
            {
                // Asks for the overload without parameters, the only shape that fits an Action;
                // the next check drops components that merely inherit the hook from Component.
                var method = component.GetType().GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
                if (method is not null && method.DeclaringType != typeof(Component))
                {
                    // Bound once up front, so the measured calls carry no reflection cost.
                    parts.Add(($"{component.GetType().Name}.{hook} on {component.Name}", (Action)Delegate.CreateDelegate(typeof(Action), component, method)));
                }
            }
        }

        parts.Add(("render", () => runtime.Feature<RenderSystem>().Run(runtime)));

        parts.Add(("UI events", () => runtime.Feature<UIEventSystem>().Run(runtime)));
        parts.Add(("tweens", () => runtime.Feature<TweenSystem>().Run(runtime)));
        var results = new List<(string Name, double Bytes)>();
        foreach (var (name, run) in parts)
        {
            // One run outside the count, so first-call work such as caches and list growth is not
            // averaged in.
            run();
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < Runs; i++)
            {
                run();
            }

            // 2400 bytes over the 100 runs give 24.0 B a run.
            results.Add((name, (GC.GetAllocatedBytesForCurrentThread() - before) / (double)Runs));
        }

        foreach (var (name, bytes) in results.Where(r => r.Bytes > 0).OrderByDescending(r => r.Bytes).Take(20))
        {
            yield return string.Create(CultureInfo.InvariantCulture, $"    {bytes:0.0} B {name}");
        }
    }

    private sealed class AllocationSampler : EventListener
    {
        /// <summary>
        /// The initializer runs before the base constructor, which can already call
        /// OnEventSourceCreated and so start events that need this dictionary.
        /// </summary>
        public Dictionary<string, int> Samples { get; } = [];

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime")
            {
                // The runtime writes its allocation ticks only at the Verbose level.
                EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
            }
        }

        protected override void OnEventWritten(EventWrittenEventArgs e)
        {
            // Matched by prefix, since the runtime adds a version suffix to the event's name.
            if (e.EventName is not null && e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) && e.Payload is { } payload)
            {
                var index = e.PayloadNames!.IndexOf("TypeName");
                var type = index >= 0 ? payload[index]?.ToString() ?? "?" : "?";
                // Events arrive on the thread that allocated, so several threads may count at
                // once.
                lock (Samples)
                {
                    Samples[type] = Samples.GetValueOrDefault(type) + 1;
                }
            }
        }
    }
}
