namespace Trailshot.Engine.Input.Actions;

/// <summary>
/// One control path bound to an action, as written in the input-actions JSON. Used as a mask too
/// (<see cref="InputActionAsset.BindingMask"/>, <see cref="InputActionAsset.FindBinding"/>): empty
/// texts and an empty id match anything.
/// </summary>
public sealed record InputBinding
{
    public string Name { get; init; } = "";

    public Guid Id { get; init; }

    /// <summary>The control, such as "&lt;Pointer&gt;/press".</summary>
    public string Path { get; init; } = "";

    public string Interactions { get; init; } = "";

    public string Processors { get; init; } = "";

    /// <summary>Control-scheme groups, separated by ';'.</summary>
    public string Groups { get; init; } = "";

    /// <summary>The name of the action of the same map this binding drives.</summary>
    public string Action { get; init; } = "";

    public bool IsComposite { get; init; }

    public bool IsPartOfComposite { get; init; }

    /// <summary>Whether this binding has every field the mask sets (the mask's groups: any one of them).</summary>
    public bool Matches(InputBinding mask) =>
        Same(mask.Name, Name)
        && (mask.Id == Guid.Empty || mask.Id == Id)
        && Same(mask.Path, Path)
        && Same(mask.Action, Action)
        && (mask.Groups.Length == 0 || SharesGroup(mask.Groups));

    private static bool Same(string wanted, string actual) =>
        wanted.Length == 0 || string.Equals(wanted, actual, StringComparison.OrdinalIgnoreCase);

    private bool SharesGroup(string wanted)
    {
        var mine = Groups.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        return wanted.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Any(g => mine.Contains(g, StringComparer.OrdinalIgnoreCase));
    }
}
