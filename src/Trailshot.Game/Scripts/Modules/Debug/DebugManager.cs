using Helpers.UI;
using Trailshot.Engine.Core;

namespace Scripts.Modules.Debug;

/// <summary>The debug service. Held by the service locator; the debug tools fill it.</summary>
public class DebugManager : Component
{
    public Template<UIConfirmationPopup>? confirmationPopupTemplate;

    /// <summary>Set by a tour card's debug play: the match's turn-time recorder listens even where its scene leaves it off.</summary>
    public bool forceRecordingMode;

    public bool ForceRecordingMode => forceRecordingMode;

    public void Debug_ForceRecordingMode() => forceRecordingMode = true;

    /// <summary>Every normal play of a tour clears the debug flag.</summary>
    public void Debug_ResetRecordingMode() => forceRecordingMode = false;

    /// <summary>A fresh dialog for the caller to fill and show; none without a template.</summary>
    public UIConfirmationPopup? SpawnAndReturnConfirmationPopup() => confirmationPopupTemplate?.Instantiate(Runtime, null);
}
