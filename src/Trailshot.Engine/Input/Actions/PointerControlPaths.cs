namespace Trailshot.Engine.Input.Actions;

/// <summary>
/// Maps binding paths onto the one pointer we have: mouse and touch paths written for other
/// platforms mean the same press and position, so one binding list works everywhere.
/// </summary>
internal static class PointerControlPaths
{
    private static readonly Dictionary<string, PointerControl> Known = new(StringComparer.OrdinalIgnoreCase)
    {
        ["<Pointer>/press"] = PointerControl.Press,
        ["<Mouse>/leftButton"] = PointerControl.Press,
        ["<Mouse>/press"] = PointerControl.Press,
        ["<Touchscreen>/press"] = PointerControl.Press,
        ["<Touchscreen>/primaryTouch/press"] = PointerControl.Press,
        ["<Pointer>/position"] = PointerControl.Position,
        ["<Mouse>/position"] = PointerControl.Position,
        ["<Touchscreen>/position"] = PointerControl.Position,
        ["<Touchscreen>/primaryTouch/position"] = PointerControl.Position,
    };

    public static IEnumerable<string> Supported => Known.Keys;

    public static bool TryResolve(string path, out PointerControl control) => Known.TryGetValue(path.Trim(), out control);
}
