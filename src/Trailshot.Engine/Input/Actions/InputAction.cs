using Trailshot.Engine.Logging;

namespace Trailshot.Engine.Input.Actions;

/// <summary>
/// One named action of a map, driven by the pointer controls of its bindings. Callbacks run in the
/// input phase, right after the pointer is sampled. A callback that throws is logged and the others
/// still hear the event.
/// </summary>
public sealed class InputAction
{
    private readonly List<InputBinding> _bindings = [];
    private PointerControl? _control;
    private InputValue _value;

    internal InputAction(InputActionMap map, string name, Guid id, InputActionType type)
    {
        ActionMap = map;
        Name = name;
        Id = id;
        Type = type;
    }

    /// <summary>The control left rest: a press went down, or a value moved off zero.</summary>
    public event Action<CallbackContext>? started;

    /// <summary>The action happened: right after <see cref="started"/>, and on every change of a value.</summary>
    public event Action<CallbackContext>? performed;

    /// <summary>The press that started came up, or the value went back to zero.</summary>
    public event Action<CallbackContext>? canceled;

    public InputActionMap ActionMap { get; }

    public string Name { get; }

    public Guid Id { get; }

    public InputActionType Type { get; }

    public string ExpectedControlType { get; init; } = "";

    public string Processors { get; init; } = "";

    public string Interactions { get; init; } = "";

    /// <summary>When set, a control already held at enabling counts as a fresh press on the next frame.</summary>
    public bool InitialStateCheck { get; init; }

    public IReadOnlyList<InputBinding> Bindings => _bindings;

    public bool Enabled => ActionMap.Enabled;

    public InputActionPhase Phase { get; private set; } = InputActionPhase.Disabled;

    /// <summary>
    /// True between <see cref="started"/> and <see cref="canceled"/>: a press this action saw go down is
    /// still held. A press already held when the map was enabled does not count.
    /// </summary>
    public bool IsPressed => Phase is InputActionPhase.Started or InputActionPhase.Performed && _value.IsPressed;

    /// <summary>A float or bool for presses, a Vector2 (screen pixels, y up) for positions; at rest while disabled.</summary>
    public T ReadValue<T>()
        where T : struct => (Enabled ? _value : InputValue.Rest(_value.IsVector)).Read<T>(Name);

    public override string ToString() => $"{ActionMap.Name}/{Name}";

    /// <summary>False when the control's kind differs from the other bindings' (a press and a position).</summary>
    internal bool TryAddBinding(InputBinding binding, PointerControl control)
    {
        if (_control is { } existing && existing != control)
        {
            return false;
        }

        _control = control;
        _value = InputValue.Rest(control == PointerControl.Position);
        _bindings.Add(binding);
        return true;
    }

    internal void Enable(PointerState pointer)
    {
        Phase = InputActionPhase.Waiting;
        // Without the initial check, whatever is held now is the baseline: only a later change counts.
        _value = InitialStateCheck ? InputValue.Rest(_value.IsVector) : Read(pointer);
    }

    /// <summary>Goes quiet: a press in progress is dropped without a cancel.</summary>
    internal void Disable()
    {
        Phase = InputActionPhase.Disabled;
        _value = InputValue.Rest(_value.IsVector);
    }

    internal void Update(PointerState pointer, double time, Log log)
    {
        var value = Read(pointer);
        if (value == _value)
        {
            return;
        }

        _value = value;
        switch (Type)
        {
            case InputActionType.Button when Phase == InputActionPhase.Waiting && value.IsPressed:
            case InputActionType.Value when Phase == InputActionPhase.Waiting && !value.IsAtRest:
                if (Send(started, InputActionPhase.Started, time, log))
                {
                    Send(performed, InputActionPhase.Performed, time, log);
                }

                break;
            case InputActionType.Button when Phase == InputActionPhase.Performed && !value.IsPressed:
            case InputActionType.Value when Phase == InputActionPhase.Performed && value.IsAtRest:
                if (Send(canceled, InputActionPhase.Canceled, time, log))
                {
                    Phase = InputActionPhase.Waiting;
                }

                break;
            case InputActionType.Value when Phase == InputActionPhase.Performed:
                Send(performed, InputActionPhase.Performed, time, log);
                break;
            case InputActionType.PassThrough when Phase is InputActionPhase.Waiting or InputActionPhase.Performed:
                if (Send(performed, InputActionPhase.Performed, time, log) && value.IsAtRest)
                {
                    Phase = InputActionPhase.Waiting;
                }

                break;
        }
    }

    private InputValue Read(PointerState pointer) =>
        _control is { } control ? pointer.Read(control) : InputValue.Rest(isVector: false);

    /// <summary>Sends one phase; false when a callback disabled (or re-enabled) the map, which silences the rest.</summary>
    private bool Send(Action<CallbackContext>? handlers, InputActionPhase phase, double time, Log log)
    {
        Phase = phase;
        if (handlers is null)
        {
            return true;
        }

        var context = new CallbackContext(this, phase, time, _value);
        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                ((Action<CallbackContext>)handler)(context);
            }
            catch (Exception e)
            {
                log.Error($"Input callback {phase} of {this} failed: {e}");
            }

            if (Phase != phase)
            {
                return false;
            }
        }

        return true;
    }
}
