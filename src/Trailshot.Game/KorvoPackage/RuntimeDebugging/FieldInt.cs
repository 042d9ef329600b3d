/*
 * Edits a whole number through a text box and an optional slider, with both inputs ending in
 * SetValue. That method limits the value, stores it in the narrowest of two widths and reports it
 * as 64-bit through ChangeValue; GetValue has to look for both widths in turn.
 */
using System.Globalization;
using Trailshot.Engine.UI;

namespace RuntimeDebug;

/// <summary>
/// A whole-number row. It carries 64-bit values, so a 64-bit field outside the 32-bit range is shown and
/// written back as it is; values inside it are stored as 32-bit numbers.
/// </summary>
public sealed class FieldInt : TypedField<long>
{
    public UITextInput? field;
    public UISlider? range;
    public ValueRange? valueRange;

    public void Initialize(string key, long defaultValue, string? overrideKeyName, ValueRange? valueRange = null)
    {
        Initialize(key, overrideKeyName);
        this.valueRange = valueRange;
        SetValue(GetValue(defaultValue), changeField: true);
        InitializeComponents();
    }

    /// <summary>
    /// The store matches on the exact type, so a number kept as int is not found when asked for as
    /// long; hence the two lookups before the default.
    /// </summary>
    public long GetValue(long defaultValue) =>
        RuntimeDebug.TryGetDebugKey<int>(key, out var small) ? small
        : RuntimeDebug.TryGetDebugKey<long>(key, out var large) ? large
        : defaultValue;

    public void SetValue(long value, bool changeField)
    {
        if (valueRange is { } limits)
        {
            // Limits lose their fraction towards zero, so a range of 0.5 to 9.9 admits 0 to 9.
            value = Math.Clamp(value, (long)Math.Truncate(limits.Min), (long)Math.Truncate(limits.Max));
            range?.SetValueWithoutNotify(limits.Progress(value));
        }

        // For example, 3,000,000,000 is above int.MaxValue (2,147,483,647) and is stored as a
        // long, while 5 is stored as an int.
        if (value is >= int.MinValue and <= int.MaxValue)
        {
            RuntimeDebug.SetDebugKey(key, (int)value);
        }
        else
        {
            RuntimeDebug.SetDebugKey(key, value);
        }

        ChangeValue(value);
        if (changeField)
        {
            field?.SetTextWithoutNotify(value.ToString(CultureInfo.InvariantCulture));
        }
    }

    public void SetValueRange(float progress)
    {
        if (valueRange is { } limits)
        {
            SetValue((long)Math.Truncate(limits.At(progress)), changeField: true);
        }
    }

    public void SetRange(ValueRange? valueRange) => this.valueRange = valueRange;

    private void InitializeComponents()
    {
        if (field is not null)
        {
            field.OnValueChanged.RemoveAllListeners();
            field.OnValueChanged.AddListener(text =>
            {
                if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
                {
                    SetValue(value, changeField: false);
                }
            });
        }

        NumberRow.BindSlider(range, valueRange, SetValueRange);
    }
}
