using System.Collections;

namespace Trailshot.Engine.Input.Actions;

/// <summary>
/// A set of input maps read from input-actions JSON. Every asset is its own copy: two assets read from
/// the same text are enabled, disabled and listened to separately.
/// </summary>
public sealed class InputActionAsset : IEnumerable<InputAction>, IDisposable
{
    private readonly List<InputActionMap> _maps = [];
    private readonly List<InputControlScheme> _schemes;

    internal InputActionAsset(string name, List<InputControlScheme> schemes)
    {
        Name = name;
        _schemes = schemes;
    }

    public string Name { get; }

    public IReadOnlyList<InputActionMap> ActionMaps => _maps;

    public IReadOnlyList<InputControlScheme> ControlSchemes => _schemes;

    /// <summary>Every binding of every map, in map order.</summary>
    public IReadOnlyList<InputBinding> Bindings => [.. _maps.SelectMany(m => m.Bindings)];

    /// <summary>Kept for callers that narrow bindings to a group; the pointer is read either way.</summary>
    public InputBinding? BindingMask { get; set; }

    /// <summary>Kept for callers that narrow the asset to some devices; there is only the one pointer.</summary>
    public IReadOnlyList<string>? Devices { get; set; }

    public bool IsDisposed { get; private set; }

    /// <exception cref="InputActionsFormatException">The text is not valid JSON, or a map, action or binding in it is.</exception>
    public static InputActionAsset FromJson(string json) => InputActionsJson.Parse(json);

    /// <summary>The map with this name (any case) or id.</summary>
    public InputActionMap? FindActionMap(string nameOrId, bool throwIfNotFound = false)
    {
        var found = InputActionLookup.ByNameOrId(_maps, nameOrId, m => m.Name, m => m.Id);
        return found ?? (throwIfNotFound
            ? throw new ArgumentException($"Input actions '{Name}' have no map '{nameOrId}'. Maps: {string.Join(", ", _maps.Select(m => m.Name))}.", nameof(nameOrId))
            : null);
    }

    /// <summary>An action by "map/action", by name (the first map that has it) or by id.</summary>
    public InputAction? FindAction(string actionNameOrId, bool throwIfNotFound = false)
    {
        var found = Find(actionNameOrId);
        return found ?? (throwIfNotFound
            ? throw new ArgumentException($"Input actions '{Name}' have no action '{actionNameOrId}'. Actions: {string.Join(", ", this)}.", nameof(actionNameOrId))
            : null);
    }

    /// <summary>The index in <see cref="Bindings"/> of the first binding matching the mask, or -1.</summary>
    public int FindBinding(InputBinding mask, out InputAction? action)
    {
        var index = 0;
        foreach (var map in _maps)
        {
            foreach (var binding in map.Bindings)
            {
                if (binding.Matches(mask))
                {
                    action = map.FindAction(binding.Action);
                    return index;
                }

                index++;
            }
        }

        action = null;
        return -1;
    }

    public bool Contains(InputAction action) => ReferenceEquals(action.ActionMap.Asset, this);

    /// <summary>Enables every map.</summary>
    public void Enable()
    {
        foreach (var map in _maps)
        {
            map.Enable();
        }
    }

    /// <summary>Disables every map.</summary>
    public void Disable()
    {
        foreach (var map in _maps)
        {
            map.Disable();
        }
    }

    public IEnumerator<InputAction> GetEnumerator() => _maps.SelectMany(m => m.Actions).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Disables everything for good; enabling afterwards throws.</summary>
    public void Dispose()
    {
        Disable();
        IsDisposed = true;
    }

    public override string ToString() => Name;

    internal void AddMap(InputActionMap map) => _maps.Add(map);

    private InputAction? Find(string nameOrId)
    {
        var slash = nameOrId.IndexOf('/', StringComparison.Ordinal);
        if (slash >= 0)
        {
            return FindActionMap(nameOrId[..slash])?.FindAction(nameOrId[(slash + 1)..]);
        }

        foreach (var map in _maps)
        {
            if (map.FindAction(nameOrId) is { } action)
            {
                return action;
            }
        }

        return null;
    }
}
