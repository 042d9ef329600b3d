using System.Numerics;
using Trailshot.Engine.Core;

namespace Trailshot.Engine.Input.Actions;

/// <summary>
/// Drives the enabled input maps of one runtime in the input phase, after the pointer was sampled,
/// and gives gameplay the pointer in screen space.
/// </summary>
public sealed class InputSystem : IFrameSystem, IRuntimeFeature<InputSystem>
{
    private readonly Runtime _runtime;
    private readonly List<InputActionMap> _maps = [];
    private readonly List<InputActionMap> _running = [];

    private InputSystem(Runtime runtime) => _runtime = runtime;

    /// <summary>The pointer went down this frame, at this screen point (y up); heard whatever maps are enabled.</summary>
    public event Action<Vector2>? PointerPressed;

    public FramePhase Phase => FramePhase.Input;

    /// <summary>Pixels from the bottom-left corner, y up, as of this frame's sample.</summary>
    public Vector2 PointerScreenPosition => Device.ScreenPosition;

    public bool IsPointerDown => Device.IsDown;

    public IReadOnlyList<InputActionMap> EnabledMaps => _maps;

    internal PointerState Pointer => new(Device.IsDown, Device.ScreenPosition);

    private PointerDevice Device => _runtime.Feature<PointerDevice>();

    public static InputSystem Create(Runtime runtime)
    {
        var system = new InputSystem(runtime);
        // Added after the pointer device, so maps always see this frame's sample.
        runtime.AddSystem(system);
        return system;
    }

    public void Run(Runtime runtime)
    {
        var pointer = Pointer;
        var time = runtime.Time.RealTime;
        // Callbacks may enable or disable maps; this frame goes to the maps enabled when it began.
        _running.Clear();
        _running.AddRange(_maps);
        foreach (var map in _running)
        {
            map.Update(pointer, time, runtime.Log);
        }

        if (Device.PressedThisFrame)
        {
            PointerPressed?.Invoke(pointer.ScreenPosition);
        }
    }

    internal void Add(InputActionMap map) => _maps.Add(map);

    internal void Remove(InputActionMap map) => _maps.Remove(map);
}
