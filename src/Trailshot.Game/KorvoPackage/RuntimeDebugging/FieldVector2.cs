/*
 * Edits a two-part vector through two text boxes, stored as one text. It borrows the three-part
 * VectorRow helpers by adding a zero Z on the way in and dropping it on the way out.
 */
using System.Numerics;
using Trailshot.Engine.UI;

namespace RuntimeDebug;

public sealed class FieldVector2 : TypedField<Vector2>
{
    public UITextInput? fieldX;
    public UITextInput? fieldY;

    /// <summary>
    /// The last value set; Bind gets it through a callback, so it reads the current vector and not
    /// the one at binding time.
    /// </summary>
    private Vector2 shown;

    private UITextInput?[] Inputs => [fieldX, fieldY];

    public void Initialize(string key, Vector2 defaultValue, string? overrideKeyName)
    {
        Initialize(key, overrideKeyName);
        SetValue(GetValue(defaultValue), changeField: true);
        VectorRow.Bind(Inputs, key, () => new Vector3(shown, 0f), vector => SetValue(new Vector2(vector.X, vector.Y), changeField: false));
    }

    public Vector2 GetValue(Vector2 defaultValue)
    {
        var stored = VectorRow.Stored(key, new Vector3(defaultValue, 0f));
        return new Vector2(stored.X, stored.Y);
    }

    public void SetValue(Vector2 value, bool changeField)
    {
        shown = value;
        RuntimeDebug.SetDebugKey(key, VectorText.Write(value.X, value.Y));
        ChangeValue(value);
        if (changeField)
        {
            VectorRow.Show(Inputs, new Vector3(value, 0f));
        }
    }
}
