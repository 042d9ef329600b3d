namespace Trailshot.Engine.Core;

/// <summary>
/// The enabled components of a runtime that have frame hooks, in the order they were enabled,
/// and the queue of those still waiting for their first frame.
/// </summary>
internal sealed class ComponentRegistry
{
    private readonly List<Component> _updating = [];
    private readonly List<Component> _pendingStart = [];
    private Component[] _snapshot = new Component[64];

    public int UpdatingCount => _updating.Count;

    public void OnEnabled(Component component)
    {
        if (!component.HasStarted && !component.StartQueued)
        {
            component.StartQueued = true;
            _pendingStart.Add(component);
        }

        if ((component.Hooks & (ComponentHooks.Update | ComponentHooks.LateUpdate)) != 0)
        {
            _updating.Add(component);
        }
    }

    public void OnDisabled(Component component)
    {
        if ((component.Hooks & (ComponentHooks.Update | ComponentHooks.LateUpdate)) != 0 && _updating.Remove(component))
        {
        }
    }

    /// <summary>Runs first-frame hooks; components enabled by a first-frame hook start in the same pass.</summary>
    public void RunStarts(Runtime runtime)
    {
        var i = 0;
        while (i < _pendingStart.Count)
        {
            var c = _pendingStart[i++];
            if (c.HasStarted || c.IsDestroyed)
            {
                c.StartQueued = false;
                continue;
            }

            if (!c.IsActiveAndEnabled)
            {
                // Disabled before its first frame: it starts when it is next enabled.
                c.StartQueued = false;
                continue;
            }

            c.HasStarted = true;
            c.StartQueued = false;
            if ((c.Hooks & ComponentHooks.Start) != 0)
            {
                runtime.Invoke(c, Hook.Start);
            }
        }

        _pendingStart.Clear();
    }

    public void RunUpdates(Runtime runtime, bool late)
    {
        var count = TakeSnapshot();
        var hook = late ? ComponentHooks.LateUpdate : ComponentHooks.Update;
        for (var i = 0; i < count; i++)
        {
            var c = _snapshot[i];
            if ((c.Hooks & hook) == 0 || !c.HasStarted || !c.IsActiveAndEnabled)
            {
                continue;
            }

            runtime.Invoke(c, late ? Hook.LateUpdate : Hook.Update);
        }

        // Drop references so destroyed components can be collected.
        Array.Clear(_snapshot, 0, count);
    }

    private int TakeSnapshot()
    {
        var count = _updating.Count;
        if (_snapshot.Length < count)
        {
            _snapshot = new Component[Math.Max(count, _snapshot.Length * 2)];
        }

        _updating.CopyTo(_snapshot, 0);
        return count;
    }
}
