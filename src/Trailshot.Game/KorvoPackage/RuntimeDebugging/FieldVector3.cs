/*
 * Edits a three-part vector through three text boxes, stored as one text. VectorRow reads the
 * stored value and binds the boxes, and SetValue remembers, stores and reports each new vector.
 */
using System.Numerics;
using Trailshot.Engine.UI;

namespace RuntimeDebug;

public sealed class FieldVector3 : TypedField<Vector3>
{
    public UITextInput? fieldX;
    public UITextInput? fieldY;
    public UITextInput? fieldZ;

    private Vector3 shown;

    private UITextInput?[] Inputs => [fieldX, fieldY, fieldZ];

    public void Initialize(string key, Vector3 defaultValue, string? overrideKeyName)
    {
        Initialize(key, overrideKeyName);
        SetValue(GetValue(defaultValue), changeField: true);
        VectorRow.Bind(Inputs, key, () => shown, vector => SetValue(vector, changeField: false));
    }

    public Vector3 GetValue(Vector3 defaultValue) => VectorRow.Stored(key, defaultValue);

    public void SetValue(Vector3 value, bool changeField)
    {
        // Kept up to date even when the boxes are not rewritten, because the callback given to
        // Bind reads it.
        shown = value;
        RuntimeDebug.SetDebugKey(key, VectorText.Write(value.X, value.Y, value.Z));
        ChangeValue(value);
        if (changeField)
        {
            VectorRow.Show(Inputs, value);
        }
    }
}
