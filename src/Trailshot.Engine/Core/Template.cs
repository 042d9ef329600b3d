namespace Trailshot.Engine.Core;

/// <summary>
/// A recipe for an object tree, built by a factory and placed under a parent. The tree is built
/// inactive and comes up only once it is complete, so components can find each other when they wake.
/// </summary>
public sealed class Template<T>(string name, Func<SceneObject, T> build, bool startsActive = true)
    where T : class
{
    public string Name { get; } = name;

    public bool StartsActive { get; } = startsActive;

    /// <summary>Builds a copy under <paramref name="parent"/>, or at the root of the active scene when null.</summary>
    public T Instantiate(Transform? parent = null) =>
        Instantiate(parent?.SceneObject.Runtime ?? Runtime.Current, parent);

    public T Instantiate(Runtime runtime, Transform? parent)
    {
        var root = new SceneObject(runtime, Name, parent, active: false);
        var result = build(root);
        root.SetActive(StartsActive);
        return result;
    }
}
