namespace Trailshot.Engine.Input.Actions;

/// <summary>Where an action is in its press or actuation.</summary>
public enum InputActionPhase
{
    /// <summary>Its map is not enabled; it sends nothing.</summary>
    Disabled,

    /// <summary>Enabled, waiting for its control to be pressed or moved.</summary>
    Waiting,

    /// <summary>The control was just actuated (only seen from inside the started callback).</summary>
    Started,

    /// <summary>Pressed or actuated; a button stays here until it is released.</summary>
    Performed,

    /// <summary>The press or actuation ended (only seen from inside the canceled callback).</summary>
    Canceled,
}
