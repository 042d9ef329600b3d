namespace Scripts.Modules.AutomaticPopups.Save;

/// <summary>The last automatic opening of one popup, keyed by the popup's data-asset name.</summary>
public class AutomaticPopupSaveData
{
    public string popupKey = string.Empty;

    /// <summary>Round-trip text (UTC); empty or none means never.</summary>
    public string? lastAutomaticOpenTime;

    public AutomaticPopupSaveData()
    {
    }

    public AutomaticPopupSaveData(string popupKey) => this.popupKey = popupKey;

    public string PopupKey => popupKey;

    public string? LastAutomaticOpenTime => lastAutomaticOpenTime;

    public void SetLastTimeOpen(string time) => lastAutomaticOpenTime = time;
}
