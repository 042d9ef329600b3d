namespace Trailshot.Engine.Input.Actions;

/// <summary>How an action turns its control's value into started, performed and canceled.</summary>
public enum InputActionType
{
    /// <summary>Starts and performs when the control leaves rest, performs on every change, cancels back at rest.</summary>
    Value,

    /// <summary>Starts and performs on a press, cancels on the release of that press.</summary>
    Button,

    /// <summary>Performs on every change of the control; never starts or cancels.</summary>
    PassThrough,
}
