namespace Trailshot.Engine.Input.Actions;

/// <summary>What an action callback is told: which action, which phase, when, and the value at that moment.</summary>
public readonly struct CallbackContext
{
    private readonly InputValue _value;

    internal CallbackContext(InputAction action, InputActionPhase phase, double time, InputValue value)
    {
        Action = action;
        Phase = phase;
        Time = time;
        _value = value;
    }

    public InputAction Action { get; }

    public InputActionPhase Phase { get; }

    /// <summary>Real seconds since the runtime started, at the frame that sent this.</summary>
    public double Time { get; }

    public bool Started => Phase == InputActionPhase.Started;

    public bool Performed => Phase == InputActionPhase.Performed;

    public bool Canceled => Phase == InputActionPhase.Canceled;

    /// <summary>The value when this was sent: float or bool for presses, Vector2 for positions (y up).</summary>
    public T ReadValue<T>()
        where T : struct => _value.Read<T>(Action.Name);

    /// <summary>Whether the control was past the press point when this was sent.</summary>
    public bool ReadValueAsButton() => _value.IsPressed;

    public override string ToString() => $"{Action.Name} {Phase} at {Time:0.###}";
}
