namespace Scripts.Modules.AutomaticPopups;

/// <summary>
/// One automatic popup. Its name is the key the player record keeps its last opening under. The
/// automatic-popups subsystem adds the conditions and the popup itself.
/// </summary>
public abstract class AutomaticPopupData
{
    public string name = string.Empty;
}
