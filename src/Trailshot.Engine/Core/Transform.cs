/*
 * Stores position, rotation and scale relative to the parent and derives world values from them on
 * demand. Setters of local values call MarkWorldStale, which flags the subtree; reads of world
 * values go through RefreshWorld, which rebuilds parents first. Setters of world values convert
 * through the parent and end in the local setters. SetParent keeps the parent link, the child
 * lists, the scene's root list and the object's activity in step.
 */
using System.Numerics;
using Trailshot.Engine.Mathematics;
using Trailshot.Engine.UI;

namespace Trailshot.Engine.Core;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent, and the hierarchy itself.
/// World values are kept and rebuilt only after this transform, an ancestor or the hierarchy changed:
/// a change marks the transform and everything below it stale, and a read rebuilds the stale chain from the top.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = [];
    private Vector3 _localPosition;
    private Vector3 _localScale = Vector3.One;
    private Quaternion _localRotation = Quaternion.Identity;

    // World values of the last rebuild. While _worldStale is set every descendant is stale too,
    // because a descendant's rebuild first rebuilds its parent.
    private bool _worldStale = true;
    /// <summary>
    /// Kept apart from _worldStale so the matrix is inverted only when WorldToLocal is read.
    /// </summary>
    private bool _inverseStale = true;
    private Matrix4x4 _localToWorld;
    private Matrix4x4 _worldToLocal;
    private Vector3 _position;
    private Quaternion _rotation;
    private Vector3 _lossyScale;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }

    public Transform? Parent { get; private set; }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkWorldStale();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = Quaternion.Normalize(value);
            MarkWorldStale();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (_localScale != value)
            {
                _localScale = value;
                LayoutInvalidation.ScaleChanged(SceneObject);
            }

            MarkWorldStale();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(_localRotation);
        set => LocalRotation = Rotations.Euler(value);
    }

    /// <summary>Live children in sibling order; destroyed ones are already gone from the list.</summary>
    public IReadOnlyList<Transform> Children => _children;

    public int ChildCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    public int SiblingIndex => Parent?._children.IndexOf(this) ?? SceneObject.Scene?.RootIndexOf(SceneObject) ?? 0;

    public Transform Root => Parent is null ? this : Parent.Root;

    /// <summary>
    /// Numerics treats vectors as rows, so the leftmost matrix applies first: with scale 2, no
    /// rotation and position (5, 0, 0), the point (1, 0, 0) goes to (7, 0, 0).
    /// </summary>
    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);

    public Matrix4x4 LocalToWorld
    {
        get
        {
            RefreshWorld();
            return _localToWorld;
        }
    }

    public Matrix4x4 WorldToLocal
    {
        get
        {
            RefreshWorld();
            if (_inverseStale)
            {
                // A zero scale on an axis leaves no inverse; identity then stands in, and points
                // pass through WorldToLocal unchanged.
                _worldToLocal = Matrix4x4.Invert(_localToWorld, out var inverse) ? inverse : Matrix4x4.Identity;
                _inverseStale = false;
            }

            return _worldToLocal;
        }
    }

    public Vector3 Position
    {
        get
        {
            RefreshWorld();
            return _position;
        }
        // Under an unrotated parent at (10, 0, 0) with scale 2, setting (14, 0, 0) stores the
        // local position (2, 0, 0).
        set => LocalPosition = Parent is null ? value : Vector3.Transform(value, Parent.WorldToLocal);
    }

    public Quaternion Rotation
    {
        get
        {
            RefreshWorld();
            return _rotation;
        }
        // Undoes RefreshWorld's product: world is parent times local, so local is the parent's
        // inverse times world.
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.Euler(value);
    }

    /// <summary>Product of the scales up the chain (exact only without skewing rotations in between).</summary>
    public Vector3 LossyScale
    {
        get
        {
            RefreshWorld();
            return _lossyScale;
        }
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    /// <summary>
    /// Uses the rotation alone, so unlike TransformPoint it ignores position and scale and keeps
    /// the vector's length.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void LookAt(Vector3 worldTarget) => LookAt(worldTarget, Vector3.UnitY);

    public void LookAt(Vector3 worldTarget, Vector3 worldUp)
    {
        var direction = worldTarget - Position;
        // This is a squared length, so a target within about 0.000001 units gives no usable
        // direction and the rotation stays as it is.
        if (direction.LengthSquared() > 1e-12f)
        {
            Rotation = Rotations.LookRotation(direction, worldUp);
        }
    }

    public void LookAt(Transform target) => LookAt(target.Position);

    public void Translate(Vector3 worldOffset) => Position += worldOffset;

    /// <summary>
    /// The new turn is the right-hand factor, so it is about the object's own axes, not the
    /// parent's.
    /// </summary>
    public void Rotate(Vector3 localEulerDegrees) => LocalRotation = _localRotation * Rotations.Euler(localEulerDegrees);

    public bool IsChildOf(Transform other)
    {
        // The walk starts at this transform, so it counts as its own child; SetParent relies on
        // that to refuse parenting an object to itself.
        for (var t = this; t is not null; t = t.Parent)
        {
            if (ReferenceEquals(t, other))
            {
                return true;
            }
        }

        return false;
    }

    public Transform? Find(string childName)
    {
        foreach (var child in _children)
        {
            if (child.SceneObject.Name == childName)
            {
                return child;
            }
        }

        return null;
    }

    /// <summary>Moves this object under <paramref name="newParent"/> (or to the scene root for null).</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (ReferenceEquals(newParent, Parent))
        {
            return;
        }

        // A cycle would leave the walks up the parent chain, such as Root and RefreshWorld,
        // without an end.
        if (newParent is not null && newParent.IsChildOf(this))
        {
            throw new InvalidOperationException($"Cannot parent '{SceneObject.Name}' under its own descendant '{newParent.SceneObject.Name}'.");
        }

        // World values and activity have to be read while the old parent is still linked.
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        var wasActive = SceneObject.ActiveInHierarchy;

        if (Parent is not null)
        {
            Parent._children.Remove(this);
        }
        else
        {
            SceneObject.Scene?.RemoveRoot(SceneObject);
        }

        // Marked here under the old parent and again below under the new one, since the move
        // concerns both places.
        LayoutInvalidation.Mark(SceneObject);
        Parent = newParent;
        // With worldPositionStays false no setter runs, so this call alone makes the world values
        // follow the new parent.
        MarkWorldStale();
        LayoutInvalidation.Mark(SceneObject);
        if (newParent is not null)
        {
            newParent._children.Add(this);
            SceneObject.MoveToScene(newParent.SceneObject.Scene);
        }
        else
        {
            SceneObject.Scene?.AddRoot(SceneObject);
        }

        if (worldPositionStays)
        {
            Position = position;
            Rotation = rotation;
            // Per axis, a world scale of 6 under a parent scale of 2 becomes a local 3. A parent
            // scale of 0 cannot be divided by, so the world scale is stored as it was.
            var parentScale = newParent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(
                parentScale.X != 0 ? scale.X / parentScale.X : scale.X,
                parentScale.Y != 0 ? scale.Y / parentScale.Y : scale.Y,
                parentScale.Z != 0 ? scale.Z / parentScale.Z : scale.Z);
        }

        // Runs last so that hooks see the final parent, scene and placement.
        SceneObject.OnHierarchyActiveMaybeChanged(wasActive);
    }

    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
        {
            SceneObject.Scene?.SetRootIndex(SceneObject, index);
            return;
        }

        Parent._children.Remove(this);
        // The clamp uses the count after the removal: among three siblings int.MaxValue becomes 2,
        // which is the end.
        Parent._children.Insert(Math.Clamp(index, 0, Parent._children.Count), this);
        LayoutInvalidation.Mark(SceneObject);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>
    /// Cuts only the link to the parent; a root is left alone, and no activity hooks or scene root
    /// lists are touched.
    /// </summary>
    internal void DetachDestroyed()
    {
        if (Parent is not null)
        {
            LayoutInvalidation.Mark(SceneObject);
            Parent._children.Remove(this);
            Parent = null;
            MarkWorldStale();
        }
    }

    private void MarkWorldStale()
    {
        // Already stale means everything below is stale too, so repeated writes without a read
        // between them walk the subtree only once.
        if (_worldStale)
        {
            return;
        }

        _worldStale = true;
        _inverseStale = true;
        for (var i = 0; i < _children.Count; i++)
        {
            _children[i].MarkWorldStale();
        }
    }

    private void RefreshWorld()
    {
        if (!_worldStale)
        {
            return;
        }

        var local = LocalMatrix;
        if (Parent is null)
        {
            _localToWorld = local;
            _position = _localPosition;
            _rotation = _localRotation;
            _lossyScale = _localScale;
        }
        else
        {
            // The parent goes first because the lines below read its fields directly, past the
            // refreshing properties; this also upholds the rule that nothing fresh hangs under a
            // stale parent.
            Parent.RefreshWorld();
            _localToWorld = local * Parent._localToWorld;
            _position = Vector3.Transform(_localPosition, Parent._localToWorld);
            _rotation = Quaternion.Normalize(Parent._rotation * _localRotation);
            _lossyScale = _localScale * Parent._lossyScale;
        }

        _worldStale = false;
        _inverseStale = true;
    }
}
