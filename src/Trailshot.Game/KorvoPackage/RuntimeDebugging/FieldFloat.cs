/*
 * Edits a real number through a text box and, when there is a range, a slider. Both inputs end in
 * SetValue, which limits the value, moves the slider, stores the number and reports it through
 * ChangeValue. The WithoutNotify setters keep these updates from raising the listeners again.
 */
using Trailshot.Engine.UI;

namespace RuntimeDebug;

public sealed class FieldFloat : TypedField<float>
{
    public UITextInput? field;
    public UISlider? range;
    public ValueRange? valueRange;

    public void Initialize(string key, float defaultValue, string? overrideKeyName, ValueRange? valueRange = null)
    {
        Initialize(key, overrideKeyName);
        this.valueRange = valueRange;
        SetValue(GetValue(defaultValue), changeField: true);
        InitializeComponents();
    }

    public float GetValue(float defaultValue) => RuntimeDebug.TryGetDebugKey<float>(key, out var stored) ? stored : defaultValue;

    public void SetValue(float value, bool changeField)
    {
        // Limiting comes first, so the store and the listeners get the same in-range value. Min
        // must not exceed Max, or Math.Clamp throws.
        if (valueRange is { } limits)
        {
            value = Math.Clamp(value, limits.Min, limits.Max);
            range?.SetValueWithoutNotify(limits.Progress(value));
        }

        RuntimeDebug.SetDebugKey(key, value);
        ChangeValue(value);
        if (changeField)
        {
            field?.SetTextWithoutNotify(SerializationUtility.SerializeFloat(value));
        }
    }

    public void SetValueRange(float progress)
    {
        if (valueRange is { } limits)
        {
            SetValue((float)limits.At(progress), changeField: true);
        }
    }

    /// <summary>
    /// Replaces the limits only: the current value is not limited until the next SetValue, and the
    /// slider keeps the binding made in Initialize.
    /// </summary>
    public void SetRange(ValueRange? valueRange) => this.valueRange = valueRange;

    private void InitializeComponents()
    {
        if (field is not null)
        {
            field.OnValueChanged.RemoveAllListeners();
            field.OnValueChanged.AddListener(text =>
            {
                if (SerializationUtility.TryDeserializeFloat(text, out var value))
                {
                    SetValue(value, changeField: false);
                }
            });
        }

        NumberRow.BindSlider(range, valueRange, SetValueRange);
    }
}
