using System.Collections.Concurrent;
using Trailshot.Engine.Core;

namespace KorvoPackage.Networking;

/// <summary>
/// Brings work finished on other threads back to the main thread: anything may queue an action,
/// and the queue is run at the start of every frame, so game code never runs on a pool thread.
/// </summary>
public sealed class MainThreadDispatcher : IRuntimeFeature<MainThreadDispatcher>, IFrameSystem
{
    private readonly ConcurrentQueue<Action> _queue = new();

    private MainThreadDispatcher()
    {
    }

    public FramePhase Phase => FramePhase.Input;

    public static MainThreadDispatcher Create(Runtime runtime)
    {
        var dispatcher = new MainThreadDispatcher();
        runtime.AddSystem(dispatcher);
        return dispatcher;
    }

    /// <summary>Queues an action for the next frame; safe from any thread.</summary>
    public void Post(Action action) => _queue.Enqueue(action);

    public void Run(Runtime runtime)
    {
        // Only what was queued before this frame, so work queued while running waits for the next one.
        for (var pending = _queue.Count; pending > 0 && _queue.TryDequeue(out var action); pending--)
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                // One failing callback must not hold back the others.
                runtime.Log.Error($"A callback on the main thread failed: {e}");
            }
        }
    }
}
