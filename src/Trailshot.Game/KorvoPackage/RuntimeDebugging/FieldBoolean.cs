/*
 * Ties a toggle to one stored true/false tuning value. Initialize shows the stored value, or the
 * default when there is none; later toggle changes go through SetValue, which stores them and
 * hands them to ChangeValue.
 */
using Trailshot.Engine.UI;

namespace RuntimeDebug;

public sealed class FieldBoolean : TypedField<bool>
{
    public UIToggle? field;

    public void Initialize(string key, bool defaultValue, string? overrideKeyName)
    {
        Initialize(key, overrideKeyName);
        SetValue(GetValue(defaultValue), changeField: true);
        InitializeComponents();
    }

    public bool GetValue(bool defaultValue) => RuntimeDebug.TryGetDebugKey<bool>(key, out var stored) ? stored : defaultValue;

    public void SetValue(bool value, bool changeField)
    {
        RuntimeDebug.SetDebugKey(key, value);
        ChangeValue(value);
        // False when the toggle itself raised the change, as it already shows the value.
        if (changeField)
        {
            field?.SetIsOnWithoutNotify(value);
        }
    }

    private void InitializeComponents()
    {
        field?.OnValueChanged.RemoveAllListeners();
        field?.OnValueChanged.AddListener(value => SetValue(value, changeField: false));
    }
}
