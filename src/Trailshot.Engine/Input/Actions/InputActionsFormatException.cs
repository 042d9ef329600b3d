namespace Trailshot.Engine.Input.Actions;

/// <summary>Input-actions JSON that cannot be read, or that refers to something it does not define.</summary>
public sealed class InputActionsFormatException : FormatException
{
    public InputActionsFormatException(string message)
        : base(message)
    {
    }

    public InputActionsFormatException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
