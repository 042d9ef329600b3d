using Trailshot.Engine.Input.Actions;

namespace Trailshot.Engine.Tests.Input;

/// <summary>Writes down every callback of an action as "phase@frame", with what the context said.</summary>
public sealed class ActionJournal
{
    private readonly Func<long> _frame;

    public ActionJournal(InputAction action, Func<long> frame)
    {
        _frame = frame;
        action.started += Record;
        action.performed += Record;
        action.canceled += Record;
    }

    public List<string> Entries { get; } = [];

    public List<CallbackContext> Contexts { get; } = [];

    private void Record(CallbackContext context)
    {
        Entries.Add($"{context.Phase}@{_frame()}");
        Contexts.Add(context);
    }
}
