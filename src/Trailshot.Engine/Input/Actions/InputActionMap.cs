using System.Collections;
using Trailshot.Engine.Core;
using Trailshot.Engine.Logging;

namespace Trailshot.Engine.Input.Actions;

/// <summary>
/// A named group of actions enabled and disabled together. While enabled it is driven by the
/// <see cref="InputSystem"/> of the runtime that was current when it was enabled.
/// </summary>
public sealed class InputActionMap : IEnumerable<InputAction>
{
    private readonly List<InputAction> _actions = [];
    private readonly List<InputBinding> _bindings = [];
    private InputSystem? _system;

    internal InputActionMap(InputActionAsset asset, string name, Guid id)
    {
        Asset = asset;
        Name = name;
        Id = id;
    }

    public InputActionAsset Asset { get; }

    public string Name { get; }

    public Guid Id { get; }

    public IReadOnlyList<InputAction> Actions => _actions;

    public IReadOnlyList<InputBinding> Bindings => _bindings;

    public bool Enabled => _system is not null;

    /// <summary>
    /// Starts listening from the pointer's current state: a press already held sends nothing until it is
    /// released and pressed again (unless an action asks for an initial state check).
    /// </summary>
    public void Enable()
    {
        ObjectDisposedException.ThrowIf(Asset.IsDisposed, Asset);
        if (_system is not null)
        {
            return;
        }

        if (!Runtime.HasCurrent)
        {
            throw new InvalidOperationException($"Input map '{Name}' can only be enabled while an engine runtime is running.");
        }

        _system = Runtime.Current.Feature<InputSystem>();
        _system.Add(this);
        var pointer = _system.Pointer;
        foreach (var action in _actions)
        {
            action.Enable(pointer);
        }
    }

    /// <summary>Stops listening at once; a press in progress ends without a cancel.</summary>
    public void Disable()
    {
        if (_system is null)
        {
            return;
        }

        _system.Remove(this);
        _system = null;
        foreach (var action in _actions)
        {
            action.Disable();
        }
    }

    /// <summary>The action with this name (any case) or id.</summary>
    public InputAction? FindAction(string nameOrId, bool throwIfNotFound = false)
    {
        var found = InputActionLookup.ByNameOrId(_actions, nameOrId, a => a.Name, a => a.Id);
        return found ?? (throwIfNotFound
            ? throw new ArgumentException($"Input map '{Name}' has no action '{nameOrId}'. Actions: {string.Join(", ", _actions.Select(a => a.Name))}.", nameof(nameOrId))
            : null);
    }

    public IEnumerator<InputAction> GetEnumerator() => _actions.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override string ToString() => Name;

    internal void AddAction(InputAction action) => _actions.Add(action);

    internal void AddBinding(InputBinding binding) => _bindings.Add(binding);

    internal void Update(PointerState pointer, double time, Log log)
    {
        foreach (var action in _actions)
        {
            // A callback may have disabled this map; the rest of its actions stay quiet.
            if (!Enabled)
            {
                return;
            }

            action.Update(pointer, time, log);
        }
    }
}
