using Trailshot.Engine.Core;

namespace Scripts.Modules.Debug;

/// <summary>The debug service. Held by the service locator; the debug tools fill it.</summary>
public class DebugManager : Component
{
    /// <summary>The next match records the human's turns even where it normally would not (the debug play of a tour card).</summary>
    public bool forceRecordingMode;

    public void Debug_ForceRecordingMode() => forceRecordingMode = true;

    /// <summary>Every normal play of a tour clears the debug flag.</summary>
    public void Debug_ResetRecordingMode() => forceRecordingMode = false;
}
