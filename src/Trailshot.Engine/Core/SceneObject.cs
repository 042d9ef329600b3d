/*
 * Holds a node's components and own active flag, and turns changes of effective activity into
 * Activate or Deactivate calls down the subtree. Effective activity is not stored:
 * ActiveInHierarchy works it out from the flags up the parent chain and from whether the scene is
 * still building. SetActive and Transform.SetParent therefore read it first, make their change,
 * then hand the old value to OnHierarchyActiveMaybeChanged, which calls PropagateActive when the
 * two differ. Parent and child links live in Transform, whose SetParent calls back here to move
 * the scene and run that check.
 */
using Trailshot.Engine.Scenes;
using Trailshot.Engine.UI;

namespace Trailshot.Engine.Core;

/// <summary>
/// A node of a scene: a name, a transform in the hierarchy, a layer, an active flag and its components.
/// </summary>
public sealed class SceneObject : EngineObject
{
    private readonly List<Component> _components = [];
    /// <summary>
    /// Only this object's own switch; it can be true while a parent keeps the object inactive.
    /// </summary>
    private bool _activeSelf = true;
    private int _layer;

    /// <summary>Creates an object at the root of the active scene of the current runtime.</summary>
    public SceneObject(string name = "SceneObject")
        : this(Runtime.Current, name, null)
    {
    }

    /// <summary>Creates an object under <paramref name="parent"/> (or at the root of the active scene).</summary>
    public SceneObject(string name, Transform? parent)
        : this(parent?.SceneObject.Runtime ?? Runtime.Current, name, parent)
    {
    }

    internal SceneObject(Runtime runtime, string name, Transform? parent, Scene? scene = null, bool active = true)
        : base(name)
    {
        Runtime = runtime;
        Transform = new Transform(this);
        _activeSelf = active;
        if (parent is not null)
        {
            // Set before SetParent, which reads ActiveInHierarchy while Parent is still null and
            // so needs Scene to look at IsBuilding. With the scene already equal to the parent's,
            // its MoveToScene call returns at once.
            Scene = parent.SceneObject.Scene;
            // False keeps the fresh local values, so the object starts at the parent's origin
            // rather than the world's.
            Transform.SetParent(parent, false);
        }
        else
        {
            Scene = scene ?? runtime.Scenes.ActiveScene;
            Scene.AddRoot(this);
        }
    }

    public Runtime Runtime { get; }

    public Transform Transform { get; }

    public Scene Scene { get; private set; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>Layer index 0..31; casts and pointer filters test the bit <c>1 &lt;&lt; Layer</c>.</summary>
    public int Layer
    {
        get => _layer;
        // The bound keeps layer bits distinct: C# uses only the low five bits of an int shift
        // count, so 1 << 32 would equal 1 << 0 and layer 32 would pass for layer 0.
        set => _layer = value is >= 0 and < 32 ? value : throw new ArgumentOutOfRangeException(nameof(value), "Layers are 0 to 31.");
    }

    public bool ActiveSelf => _activeSelf;

    /// <summary>
    /// Recurses to the root, where a scene still being built counts as inactive; a destroyed object
    /// is inactive whatever its flag says.
    /// </summary>
    public bool ActiveInHierarchy => _activeSelf && !IsDestroyed && (Transform.Parent?.SceneObject.ActiveInHierarchy ?? !Scene.IsBuilding);

    public IReadOnlyList<Component> Components => _components;

    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed)
        {
            return;
        }

        // Must be read before the flag changes. Under an inactive parent it is false both before
        // and after, so no hooks run.
        var was = ActiveInHierarchy;
        _activeSelf = value;
        LayoutInvalidation.Mark(this);
        OnHierarchyActiveMaybeChanged(was);
    }

    public T AddComponent<T>()
        where T : Component, new() => AddComponent(new T());

    /// <summary>Attaches an already constructed component (for components that need constructor arguments).</summary>
    public T AddComponent<T>(T component)
        where T : Component
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"Cannot add a component to destroyed object '{Name}'.");
        }

        component.Attach(this);
        _components.Add(component);
        LayoutInvalidation.ComponentChanged(component);
        // The component is already in the list here, so its hook can find it through GetComponent.
        // On an inactive object activation waits for PropagateActive.
        if (ActiveInHierarchy)
        {
            component.Activate();
        }

        return component;
    }

    /// <summary>
    /// Returns the first match in the order of adding; T may be an interface as well as a component
    /// type.
    /// </summary>
    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in _components)
        {
            if (!c.IsDestroyed && c is T match)
            {
                return match;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public List<T> GetComponents<T>()
        where T : class
    {
        var result = new List<T>();
        foreach (var c in _components)
        {
            if (!c.IsDestroyed && c is T match)
            {
                result.Add(match);
            }
        }

        return result;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        // Each child repeats this test on itself, so an inactive branch is skipped whole.
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (var child in Transform.Children)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var result = new List<T>();
        CollectInChildren(result, includeInactive);
        return result;
    }

    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Depth-first walk of this object and its live descendants, parents first.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        yield return this;
        // Indexing with the count read anew each turn lets children change between yields, where a
        // foreach over the list would throw.
        for (var i = 0; i < Transform.Children.Count; i++)
        {
            foreach (var o in Transform.Children[i].SceneObject.SelfAndDescendants())
            {
                yield return o;
            }
        }
    }

    internal void CollectInChildren<T>(List<T> result, bool includeInactive)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        foreach (var c in _components)
        {
            if (!c.IsDestroyed && c is T match)
            {
                result.Add(match);
            }
        }

        foreach (var child in Transform.Children)
        {
            child.SceneObject.CollectInChildren(result, includeInactive);
        }
    }

    internal void RemoveComponent(Component component)
    {
        _components.Remove(component);
        LayoutInvalidation.ComponentChanged(component);
    }

    /// <summary>Brings up a root of a scene whose builder has just finished.</summary>
    internal void ComeUpAfterBuild() => OnHierarchyActiveMaybeChanged(false);

    internal void MoveToScene(Scene scene)
    {
        // A node and its descendants share one scene, so a match here means the subtree needs no
        // walk.
        if (ReferenceEquals(Scene, scene))
        {
            return;
        }

        Scene = scene;
        foreach (var child in Transform.Children)
        {
            child.SceneObject.MoveToScene(scene);
        }
    }

    /// <summary>Sends the enable/disable hooks down the subtree when its effective activity changed.</summary>
    internal void OnHierarchyActiveMaybeChanged(bool wasActive)
    {
        var now = ActiveInHierarchy;
        if (now == wasActive)
        {
            return;
        }

        PropagateActive(now);
    }

    private void PropagateActive(bool active)
    {
        // Iterate over copies: hooks may add or remove components and children.
        foreach (var c in _components.ToArray())
        {
            // A hook that ran earlier in this loop may have destroyed or removed a component the
            // copy still lists.
            if (c.IsDestroyed || !ReferenceEquals(c.SceneObject, this))
            {
                continue;
            }

            if (active)
            {
                c.Activate();
            }
            else
            {
                c.Deactivate();
            }
        }

        // Children follow this object's own components, so parents are switched before their
        // descendants, both when activating and when deactivating.
        foreach (var child in Transform.Children.ToArray())
        {
            // Children whose own flag is off stay inactive whatever happens above them.
            if (child.SceneObject._activeSelf)
            {
                child.SceneObject.PropagateActive(active);
            }
        }
    }
}
