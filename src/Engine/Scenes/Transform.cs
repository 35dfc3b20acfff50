/*
 * Keeps the tree of scene objects and places each one within it. Local setters store a
 * parent-relative value and call Touch, which flags this transform and its whole subtree; the next
 * read of LocalToWorld rebuilds what is flagged, asking up the parent chain. World setters convert
 * through the parent and end in the local ones. SetParent relinks an object, keeping
 * parentTransform, the parent's child list and the scene's root list in agreement, and subclasses
 * react through the protected virtual hooks.
 */
using System.Numerics;

namespace Wuzzletop.Engine.Scenes;

/// <summary>
/// Where an object stands. Left-handed: x right, y up, z forward. Euler angles are degrees,
/// applied z, then x, then y. World values are derived from the local ones on demand.
/// </summary>
public class Transform : Component
{
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Matrix4x4 world = Matrix4x4.Identity;
    bool worldDirty = true;
    internal Transform? parentTransform;
    /// <summary>
    /// List order is sibling order. A child listed here must have this transform as its
    /// parentTransform, so both sides have to change together.
    /// </summary>
    internal readonly List<Transform> children = [];

    /// <summary>Grows whenever this transform or a parent moves; renderers and layouts compare it.</summary>
    public int Version { get; private set; }

    public Transform? parent
    {
        get => parentTransform;
        set => SetParent(value, true);
    }

    public int childCount => children.Count;

    public Transform GetChild(int index) => children[index];

    public IReadOnlyList<Transform> Children => children;

    public Transform root => parentTransform?.root ?? this;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; Touch(); }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        // Normalized on the way in, so that rounding from repeated multiplications cannot build up
        // into a rotation that also scales.
        set { localRotation = Quaternion.Normalize(value); Touch(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; Touch(); }
    }

    public Vector3 LocalEuler
    {
        get => Euler.FromQuaternion(localRotation);
        set => LocalRotation = Euler.ToQuaternion(value);
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (worldDirty)
            {
                // Vectors are rows here, so the leftmost matrix acts first: with scale 2 and
                // position x 5, a local x of 1 becomes 1 * 2 + 5 = 7, and only then does the
                // parent's matrix apply.
                var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation)
                    * Matrix4x4.CreateTranslation(localPosition);
                world = parentTransform == null ? local : local * parentTransform.LocalToWorld;
                worldDirty = false;
            }
            return world;
        }
    }

    /// <summary>
    /// Inverted anew on each read. A matrix without an inverse, such as one with a zero scale,
    /// gives the identity, so points then pass through unchanged.
    /// </summary>
    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : Matrix4x4.Identity;

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = parentTransform == null ? value : Vector3.Transform(value, parentTransform.WorldToLocal);
    }

    public Quaternion Rotation
    {
        get => parentTransform == null ? localRotation : parentTransform.Rotation * localRotation;
        set => LocalRotation = parentTransform == null ? value : Quaternion.Inverse(parentTransform.Rotation) * value;
    }

    public Vector3 Euler3
    {
        get => Euler.FromQuaternion(Rotation);
        set => Rotation = Euler.ToQuaternion(value);
    }

    /// <summary>
    /// A product per axis that ignores rotation, so it is only approximate when a turned child sits
    /// under an unevenly scaled parent.
    /// </summary>
    public Vector3 LossyScale => parentTransform == null ? localScale : parentTransform.LossyScale * localScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>Turns the object so that its forward axis points at the target.</summary>
    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Vector3 target, Vector3 up)
    {
        var direction = target - Position;
        // The limit is on the squared length, so a target within about 1e-6 units gives no usable
        // direction and the rotation stays as it was.
        if (direction.LengthSquared() < 1e-12f)
            return;
        Rotation = Euler.LookRotation(direction, up);
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parentTransform)
            return;
        // Walks up from the new parent before anything is changed, so a refused move leaves the
        // tree intact. Passing this transform itself is refused too.
        for (var p = newParent; p != null; p = p.parentTransform)
            if (p == this)
                throw new InvalidOperationException("A transform cannot become its own descendant.");
        // World values and the active state depend on the current parent, so they are read before
        // the links change.
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        var wasActive = gameObject.activeInHierarchy;
        if (parentTransform != null)
            parentTransform.children.Remove(this);
        else
            gameObject.scene?.roots.Remove(gameObject);
        parentTransform = newParent;
        if (newParent != null)
        {
            newParent.children.Add(this);
            if (newParent.gameObject.scene != gameObject.scene)
                gameObject.MoveToScene(newParent.gameObject.scene);
        }
        else
            gameObject.scene?.roots.Add(gameObject);
        if (worldPositionStays)
        {
            var parentScale = newParent?.LossyScale ?? Vector3.One;
            // Written straight to the field, since the Rotation setter below and the final Touch
            // flag the change. A world scale of 2 under a parent scale of 4 becomes 0.5.
            localScale = new Vector3(Safe(scale.X, parentScale.X), Safe(scale.Y, parentScale.Y), Safe(scale.Z, parentScale.Z));
            Rotation = rotation;
            Position = position;
        }
        // Needed when the local values are kept: they did not change, but the world matrix did,
        // because the parent is another one.
        Touch();
        gameObject.HierarchyActivationChanged(wasActive);
        OnParentChanged();
    }

    /// <summary>
    /// A parent axis scaled to nearly zero cannot be divided out, so the world scale is then taken
    /// as the local one.
    /// </summary>
    static float Safe(float value, float divisor) => MathF.Abs(divisor) < 1e-9f ? value : value / divisor;

    protected virtual void OnParentChanged() { }

    public int GetSiblingIndex() => parentTransform?.children.IndexOf(this) ?? gameObject.scene?.roots.IndexOf(gameObject) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (parentTransform == null)
            return;
        parentTransform.children.Remove(this);
        // The index counts after removal: in A, B, C, moving A to 2 leaves B, C and inserts at the
        // end, giving B, C, A. Clamping lets SetAsLastSibling pass int.MaxValue.
        parentTransform.children.Insert(Math.Clamp(index, 0, parentTransform.children.Count), this);
        OnSiblingOrderChanged();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    protected virtual void OnSiblingOrderChanged() => parentTransform?.OnChildrenChanged();

    protected virtual void OnChildrenChanged() { }

    /// <summary>A child by name, or a path of names joined by "/".</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            // Looks at direct children only, inactive ones included, and takes the first match in
            // sibling order without going back to a later namesake.
            foreach (var child in current.children)
                if (child.gameObject.name == part)
                {
                    next = child;
                    break;
                }
            if (next == null)
                return null;
            current = next;
        }
        return current;
    }

    /// <summary>
    /// Counts a transform as a child of itself, since the walk starts here.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.parentTransform)
            if (t == other)
                return true;
        return false;
    }

    protected void Touch() => MarkDirty();

    void MarkDirty()
    {
        worldDirty = true;
        Version++;
        // Runs before the children are flagged, so an override sees its own new world values while
        // descendants may still return cached ones.
        OnMoved();
        foreach (var child in children)
            child.MarkDirty();
    }

    protected virtual void OnMoved() { }
}
