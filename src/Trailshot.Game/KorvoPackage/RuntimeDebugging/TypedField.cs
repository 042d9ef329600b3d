using System.Text;
using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

namespace RuntimeDebug;

/// <summary>One row of the tuning panel: a label and the widgets that edit one field of a data asset.</summary>
public abstract class TypedField<T> : Component
{
    public string key = string.Empty;
    public UILabel? label;

    public event Action<T>? OnChangeValue;

    public void Initialize(string key, string? overrideKeyName)
    {
        this.key = key;
        if (label is not null)
        {
            label.Text = ConvertName(string.IsNullOrEmpty(overrideKeyName) ? key : overrideKeyName);
        }
    }

    /// <summary>walkSpeed → "Walk Speed", max_speed → "Max Speed"; a name in capitals keeps its letters together.</summary>
    public static string ConvertName(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return string.Empty;
        }

        var spaced = name.Replace('_', ' ');
        var result = new StringBuilder(spaced.Length + 4);
        result.Append(char.ToUpperInvariant(spaced[0]));
        for (var i = 1; i < spaced.Length; i++)
        {
            var c = spaced[i];
            var p = spaced[i - 1];
            if (char.IsUpper(c) && char.IsLower(p))
            {
                result.Append(' ');
            }

            if (p == ' ')
            {
                c = char.ToUpperInvariant(c);
            }

            result.Append(c);
        }

        return result.ToString();
    }

    protected void ChangeValue(T value) => OnChangeValue?.Invoke(value);
}
