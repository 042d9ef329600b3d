using Trailshot.Engine.Core;
using Trailshot.Engine.Spatial;

namespace KorvoPackage.Animations;

/// <summary>
/// Named real-valued shader inputs of a mesh renderer ("_ShineLocation", fill amounts). The renderer
/// itself draws only a colour, so these values live beside it, where effects and views can read them.
/// </summary>
public sealed class MaterialFloatProperties : Component
{
    private readonly Dictionary<string, float> _values = new(StringComparer.Ordinal);

    /// <summary>The properties of <paramref name="renderer"/>, added to its object on first use.</summary>
    public static MaterialFloatProperties Of(MeshRenderer renderer) =>
        renderer.GetComponent<MaterialFloatProperties>() ?? renderer.SceneObject.AddComponent<MaterialFloatProperties>();

    /// <summary>The value last set under <paramref name="name"/>; 0 for one never set, as a shader input would start.</summary>
    public float GetFloat(string name) => _values.GetValueOrDefault(name);

    public void SetFloat(string name, float value) => _values[name] = value;
}
