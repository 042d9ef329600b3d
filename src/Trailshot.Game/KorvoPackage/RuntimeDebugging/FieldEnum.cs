/*
 * Edits an enumeration as its 32-bit number through a drop-down. Initialize builds the option list
 * and the matching value table, then applies the stored value or the default, and only then
 * attaches the listener. A choice travels from position to member value to SetValue, which stores
 * it and reports it through ChangeValue.
 */
using Trailshot.Engine.UI;

namespace RuntimeDebug;

/// <summary>
/// An enumeration row. The drop-down lists the members in order of value and stores the chosen
/// member's value, so enumerations with gaps between their values are edited correctly.
/// </summary>
public sealed class FieldEnum : TypedField<int>
{
    public UIDropdown? field;

    /// <summary>
    /// Member values in ascending order, index for index with the drop-down options: for values 0,
    /// 5 and 10, position 1 means 5.
    /// </summary>
    private int[] members = [];

    public void Initialize<TEnum>(string key, TEnum defaultValue, string? overrideKeyName)
        where TEnum : struct, Enum => Initialize(key, typeof(TEnum), Convert.ToInt32(defaultValue), overrideKeyName);

    public void Initialize(string key, Type enumType, int defaultValue, string? overrideKeyName)
    {
        Initialize(key, overrideKeyName);
        var ordered = Enum.GetValues(enumType).Cast<object>()
            .Select(member => (Value: Convert.ToInt32(member), Name: Enum.GetName(enumType, member) ?? string.Empty))
            .OrderBy(member => member.Value)
            .ToArray();
        members = [.. ordered.Select(member => member.Value)];
        if (field is not null)
        {
            field.Options.Clear();
            field.Options.AddRange(ordered.Select(member => ConvertName(member.Name)));
        }

        SetValue(GetValue(defaultValue), changeField: true);
        InitializeComponents();
    }

    public int GetValue(int defaultValue) => RuntimeDebug.TryGetDebugKey<int>(key, out var stored) ? stored : defaultValue;

    public void SetValue(int value, bool changeField)
    {
        RuntimeDebug.SetDebugKey(key, value);
        ChangeValue(value);
        // A value that matches no member gives -1: it is still stored and reported, but the
        // drop-down keeps its selection.
        var position = Array.IndexOf(members, value);
        if (changeField && position >= 0)
        {
            field?.SetValueWithoutNotify(position);
        }
    }

    private void InitializeComponents()
    {
        if (field is null)
        {
            return;
        }

        field.OnValueChanged.RemoveAllListeners();
        field.OnValueChanged.AddListener(position =>
        {
            if (position >= 0 && position < members.Length)
            {
                SetValue(members[position], changeField: false);
                Runtime.Log.Info("Change option to => " + position);
            }
        });
    }
}
