/*
 * Holds one on/off flag that clicks and code both change through Set, which stores it, refreshes
 * the checkmark and then tells listeners.
 */
namespace Trailshot.Engine.UI;

/// <summary>An on/off switch: a click flips it, and its checkmark graphic shows only while it is on.</summary>
public sealed class UIToggle : UISelectable, IPointerClickHandler
{
    private bool _isOn;
    private UIGraphic? _checkmark;

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public UIGraphic? Checkmark
    {
        get => _checkmark;
        set
        {
            _checkmark = value;
            ShowState();
        }
    }

    public UIValueEvent<bool> OnValueChanged { get; } = new();

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    /// <summary>
    /// Only clicks are held back by IsInteractable; setting IsOn from code works regardless.
    /// </summary>
    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable)
        {
            IsOn = !IsOn;
        }
    }

    private void Set(bool value, bool notify)
    {
        // Compared before the store, since afterwards the two would always match; listeners run
        // last, so they read the new IsOn. Setting the same value again notifies nobody.
        var changed = value != _isOn;
        _isOn = value;
        ShowState();
        if (changed && notify)
        {
            OnValueChanged.Invoke(value);
        }
    }

    private void ShowState()
    {
        if (_checkmark is not null)
        {
            _checkmark.Enabled = _isOn;
        }
    }
}
