using System.Collections;
using Trailshot.Engine.Input.Actions;
using Trailshot.Engine.Logging;

namespace Scripts.Modules.Inputs;

/// <summary>
/// What the two input-map wrappers share: an asset built from their embedded JSON and the collection
/// operations, each forwarded to it. Each instance builds its own asset, so instances are independent.
/// </summary>
public abstract class InputActionCollection : IEnumerable<InputAction>, IDisposable
{
    protected InputActionCollection(string json) => asset = InputActionAsset.FromJson(json);

    public InputActionAsset asset { get; }

    public IReadOnlyList<InputBinding> bindings => asset.Bindings;

    public InputBinding? bindingMask
    {
        get => asset.BindingMask;
        set => asset.BindingMask = value;
    }

    public IReadOnlyList<string>? devices
    {
        get => asset.Devices;
        set => asset.Devices = value;
    }

    public IReadOnlyList<InputControlScheme> controlSchemes => asset.ControlSchemes;

    public InputAction? FindAction(string actionNameOrId, bool throwIfNotFound = false) => asset.FindAction(actionNameOrId, throwIfNotFound);

    public int FindBinding(InputBinding bindingMask, out InputAction? action) => asset.FindBinding(bindingMask, out action);

    public bool Contains(InputAction action) => asset.Contains(action);

    /// <summary>Enables every action; after <see cref="Dispose"/> it is logged and ignored.</summary>
    public void Enable()
    {
        if (IsUsable())
        {
            asset.Enable();
        }
    }

    public void Disable() => asset.Disable();

    public IEnumerator<InputAction> GetEnumerator() => asset.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public void Dispose() => asset.Dispose();

    /// <summary>False, with a warning, once the asset is disposed: a map of it may no longer be enabled.</summary>
    internal bool IsUsable()
    {
        if (asset.IsDisposed)
        {
            Logger.Warning($"Input map {asset.Name} is disposed and can no longer be enabled.");
            return false;
        }

        return true;
    }
}
