namespace Orvelind.Engine;

/// <summary>Where a scene object stands: its place in the hierarchy and its position, rotation and scale.</summary>
public sealed class Transform
{
    private readonly List<Transform> children = [];
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 localToWorld;
    private int version;
    private int acknowledgedVersion;

    // Whenever a transform is stale, so is everything below it.
    private bool stale = true;

    internal Transform(SceneObject owner, Transform? parent)
    {
        SceneObject = owner;
        Link(parent);
    }

    public SceneObject SceneObject { get; }
    public string Name => SceneObject.Name;
    public Transform? Parent { get; private set; }
    public Transform Root => Parent?.Root ?? this;
    public IReadOnlyList<Transform> Children => children;
    public int ChildCount => children.Count;

    /// <summary>The place among the parent's children; a value out of range means first or last.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent?.children is { } siblings && siblings.Remove(this))
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            SceneOrder.Invalidate();
        }
    }

    /// <summary>The place in the whole scene, parents before children, as <see cref="SceneOrder"/> last counted it.</summary>
    internal int PlaceInScene { get; set; }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set => Change(ref localPosition, value);
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set => Change(ref localRotation, value);
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set => Change(ref localScale, value);
    }

    public Vector3 LocalEulerAngles
    {
        get => localRotation.ToEuler();
        set => LocalRotation = Rotations.Euler(value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent == null ? localRotation : Parent.Rotation * localRotation;
        set => LocalRotation = Parent == null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Rotation.ToEuler();
        set => Rotation = Rotations.Euler(value);
    }

    /// <summary>The product of the scales down to here; exact unless an unevenly scaled parent has a rotated child.</summary>
    public Vector3 WorldScale => Parent == null ? localScale : Parent.WorldScale * localScale;

    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            if (stale)
                Refresh();
            return ref localToWorld;
        }
    }

    /// <summary>The inverse of <see cref="LocalToWorld"/>. An axis that is scaled to nothing maps to 0.</summary>
    public Matrix4x4 WorldToLocal
    {
        get
        {
            var inverse =
                Matrix4x4.CreateTranslation(-localPosition)
                * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(localRotation))
                * Matrix4x4.CreateScale(Reciprocal(localScale));
            return Parent == null ? inverse : Parent.WorldToLocal * inverse;
        }
    }

    /// <summary>Changes whenever this transform or one above it does, for caches of world-space data.</summary>
    public int Version
    {
        get
        {
            if (stale)
                Refresh();
            return version;
        }
    }

    /// <summary>Whether the transform has moved in the world since this was last set to false.</summary>
    public bool HasChanged
    {
        get => Version != acknowledgedVersion;
        set => acknowledgedVersion = value ? Version - 1 : Version;
    }

    public Transform GetChild(int index) => children[index];

    /// <summary>The descendant at a path of names joined by slashes, active or not.</summary>
    public Transform? Find(ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var child in children)
            if (name.SequenceEqual(child.Name) && (slash < 0 ? child : child.Find(path[(slash + 1)..])) is { } found)
                return found;
        return null;
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or lies anywhere below it.</summary>
    public bool IsWithin(Transform ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>Moves the object under another, as its last child, keeping either its world pose or its local one.</summary>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        if (parent == Parent || SceneObject.IsDestroyed)
            return;
        if (parent?.IsWithin(this) == true)
            throw new InvalidOperationException($"'{SceneObject.Path}' cannot be placed under itself.");
        var (position, rotation, scale) = keepWorld ? (Position, Rotation, WorldScale) : default;
        Unlink();
        Link(parent);
        Invalidate();
        if (keepWorld)
            (Position, Rotation, LocalScale) = (
                position,
                rotation,
                scale * Reciprocal(parent?.WorldScale ?? Vector3.One)
            );
        SceneObject.RefreshActivity();
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 TransformVector(Vector3 local) => Vector3.TransformNormal(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) =>
        Quaternion.Inverse(localRotation).Rotate((Parent?.InverseTransformPoint(world) ?? world) - localPosition)
        * Reciprocal(localScale);

    public Vector3 InverseTransformVector(Vector3 world) => Vector3.TransformNormal(world, WorldToLocal);

    public override string ToString() => SceneObject.Path;

    internal void Unlink()
    {
        Parent?.children.Remove(this);
        SceneLoop.RemoveRoot(SceneObject);
        Parent = null;
    }

    private static Vector3 Reciprocal(Vector3 v) =>
        new(v.X == 0f ? 0f : 1f / v.X, v.Y == 0f ? 0f : 1f / v.Y, v.Z == 0f ? 0f : 1f / v.Z);

    private void Link(Transform? parent)
    {
        SceneOrder.Invalidate();
        Parent = parent;
        if (parent == null)
            SceneLoop.AddRoot(SceneObject);
        else
            parent.children.Add(this);
    }

    private void Change<T>(ref T part, T value)
        where T : struct, IEquatable<T>
    {
        if (part.Equals(value))
            return;
        part = value;
        Invalidate();
    }

    private void Invalidate()
    {
        if (stale)
            return;
        stale = true;
        foreach (var child in children)
            child.Invalidate();
    }

    private void Refresh()
    {
        var local = Matrix4x4.CreateScale(localScale);
        if (!localRotation.IsIdentity)
            local *= Matrix4x4.CreateFromQuaternion(localRotation);
        local.Translation = localPosition;
        localToWorld = Parent == null ? local : local * Parent.LocalToWorld;
        stale = false;
        version++;
    }
}
