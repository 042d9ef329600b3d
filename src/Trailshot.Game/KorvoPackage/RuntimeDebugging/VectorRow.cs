using System.Numerics;
using Trailshot.Engine.UI;

namespace RuntimeDebug;

/// <summary>
/// The component inputs shared by the vector rows: the row works on a three-component vector and a
/// two-component row simply has no z input and ignores z.
/// </summary>
internal static class VectorRow
{
    public static Vector3 Stored(string key, Vector3 defaultValue) =>
        RuntimeDebug.TryGetDebugKey<string>(key, out var text) && VectorText.TryRead(text, out var stored) ? stored : defaultValue;

    public static void Show(UITextInput?[] inputs, Vector3 vector)
    {
        float[] components = [vector.X, vector.Y, vector.Z];
        for (var i = 0; i < inputs.Length; i++)
        {
            inputs[i]?.SetTextWithoutNotify(SerializationUtility.SerializeFloat(components[i]));
        }
    }

    /// <summary>
    /// An edited component replaces only itself: in the stored vector, or, for a field never edited (the
    /// panel stores only edits), in the vector the row shows, which is the asset's.
    /// </summary>
    public static void Bind(UITextInput?[] inputs, string key, Func<Vector3> shown, Action<Vector3> setValue)
    {
        for (var i = 0; i < inputs.Length; i++)
        {
            if (inputs[i] is not { } input)
            {
                continue;
            }

            var component = i;
            input.OnValueChanged.RemoveAllListeners();
            input.OnValueChanged.AddListener(text =>
            {
                if (VectorText.TryReadComponent(text, out var value))
                {
                    var vector = Stored(key, shown());
                    vector[component] = value;
                    setValue(vector);
                }
            });
        }
    }
}
