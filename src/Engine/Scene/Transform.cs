using System.Numerics;

namespace WhiskerHeights.Engine.Scene;

/// <summary>
/// Position, z rotation (degrees, counter-clockwise) and scale of a <see cref="GameObject"/>, relative to its parent.
/// World units for play objects; UI objects use <see cref="UI.RectTransform"/> in canvas pixels.
/// The z of a position orders sprites (smaller z is nearer the camera) and adds up along the parent chain.
/// </summary>
public class Transform
{
    private readonly List<Transform> children = new();
    private Vector3 localPosition;
    private float localRotation;
    private Vector3 localScale = Vector3.One;

    public GameObject GameObject { get; internal set; } = null!;

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => children;

    /// <summary>
    /// Counts the changes a layout group on this object would have to answer: a child added, removed, moved in the
    /// order, shown or hidden, or one of its placing values (position, anchors, pivot, size) set.
    /// </summary>
    internal int ChildLayoutVersion { get; private set; }

    /// <summary>Tells the parent's layout group that this child's placing changed.</summary>
    private protected void PlacingChanged()
    {
        if (Parent != null) Parent.ChildLayoutVersion++;
    }

    /// <summary>Tells the parent's layout group that this child was shown or hidden.</summary>
    internal void ShownOrHidden() => PlacingChanged();

    public int ChildCount => children.Count;

    public string Name => GameObject.Name;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            PlacingChanged();
        }
    }

    /// <summary>Local z rotation in degrees.</summary>
    public float LocalRotation { get => localRotation; set => localRotation = value; }

    public Vector3 LocalScale { get => localScale; set => localScale = value; }

    /// <summary>The local-to-world matrix of the xy plane (row vectors: world = local * matrix).</summary>
    public Matrix3x2 LocalToWorld
    {
        get
        {
            var m = LocalMatrix();
            for (var p = Parent; p != null; p = p.Parent) m *= p.LocalMatrix();
            return m;
        }
    }

    internal Matrix3x2 LocalMatrix()
    {
        var offset = LayoutOffset;
        return Matrix3x2.CreateScale(localScale.X, localScale.Y)
            * Matrix3x2.CreateRotation(localRotation * (MathF.PI / 180f))
            * Matrix3x2.CreateTranslation(localPosition.X + offset.X, localPosition.Y + offset.Y);
    }

    /// <summary>
    /// An extra offset in the parent's space added to the local position when placing this transform.
    /// Zero for plain transforms; a UI rect uses it for the point its anchors pick on the parent rect.
    /// </summary>
    protected internal virtual Vector2 LayoutOffset => Vector2.Zero;

    private Matrix3x2 ParentToWorld => Parent?.LocalToWorld ?? Matrix3x2.Identity;

    private float ParentZ => Parent?.Position.Z ?? 0f;

    /// <summary>World position; z is the sum of the local z values up the chain.</summary>
    public Vector3 Position
    {
        get
        {
            var offset = LayoutOffset;
            var xy = Vector2.Transform(new Vector2(localPosition.X + offset.X, localPosition.Y + offset.Y), ParentToWorld);
            return new Vector3(xy, localPosition.Z + ParentZ);
        }
        set
        {
            var offset = LayoutOffset;
            if (Parent == null)
            {
                localPosition = new Vector3(value.X - offset.X, value.Y - offset.Y, value.Z);
                PlacingChanged();
                return;
            }
            Matrix3x2.Invert(ParentToWorld, out var inv);
            var xy = Vector2.Transform(new Vector2(value.X, value.Y), inv) - offset;
            localPosition = new Vector3(xy, value.Z - ParentZ);
            PlacingChanged();
        }
    }

    /// <summary>World z rotation in degrees.</summary>
    public float Rotation
    {
        get => localRotation + (Parent?.Rotation ?? 0f);
        set => localRotation = value - (Parent?.Rotation ?? 0f);
    }

    /// <summary>The product of the scales up the chain (exact when rotations keep axes aligned).</summary>
    public Vector3 LossyScale => Parent == null ? localScale : localScale * Parent.LossyScale;

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    public Vector2 InverseTransformPoint(Vector2 world)
    {
        Matrix3x2.Invert(LocalToWorld, out var inv);
        return Vector2.Transform(world, inv);
    }

    /// <summary>
    /// Moves this transform under <paramref name="parent"/> (null = scene root). With <paramref name="worldPositionStays"/>
    /// the world position, rotation and scale are kept; without it the local values are kept.
    /// </summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p != null; p = p.Parent)
        {
            if (p == this) throw new InvalidOperationException($"Cannot parent '{Name}' under its own child '{parent!.Name}'.");
        }
        var pos = Position;
        var rot = Rotation;
        var scale = LossyScale;
        PlacingChanged();
        Parent?.children.Remove(this);
        if (Parent == null) GameObject.Scene?.RemoveRoot(GameObject);
        Parent = parent;
        if (parent != null)
        {
            parent.children.Add(this);
            PlacingChanged();
            if (GameObject.Scene != parent.GameObject.Scene) GameObject.SetSceneRecursive(parent.GameObject.Scene);
        }
        else
        {
            GameObject.Scene?.AddRoot(GameObject);
        }
        if (worldPositionStays)
        {
            Position = pos;
            Rotation = rot;
            var ps = parent?.LossyScale ?? Vector3.One;
            localScale = new Vector3(Div(scale.X, ps.X), Div(scale.Y, ps.Y), Div(scale.Z, ps.Z));
        }
        // The cached active-in-hierarchy flag is recomputed against the new parent.
        GameObject.PropagateActive();
    }

    private static float Div(float a, float b) => b == 0 ? a : a / b;

    public int GetSiblingIndex() => Parent?.children.IndexOf(this) ?? GameObject.Scene?.RootIndex(GameObject) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (Parent == null) return;
        Parent.children.Remove(this);
        Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
        PlacingChanged();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public Transform GetChild(int index) => children[index];

    /// <summary>Finds a descendant by a slash-separated path of names, e.g. "Panel/Buttons/Start".</summary>
    public Transform? Find(string path)
    {
        // Walks the path by spans: animators resolve their track paths on every state change, so no strings are cut.
        var t = this;
        var rest = path.AsSpan();
        while (true)
        {
            int slash = rest.IndexOf('/');
            var part = slash < 0 ? rest : rest[..slash];
            if (part.Length > 0)
            {
                Transform? next = null;
                var kids = t.children;
                for (int i = 0; i < kids.Count; i++)
                {
                    if (part.SequenceEqual(kids[i].Name)) { next = kids[i]; break; }
                }
                if (next == null) return null;
                t = next;
            }
            if (slash < 0) return t;
            rest = rest[(slash + 1)..];
        }
    }

    /// <summary>Depth-first search for a descendant with this name.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (var c in children)
        {
            if (c.Name == name) return c;
            var d = c.FindDeep(name);
            if (d != null) return d;
        }
        return null;
    }

    internal void DetachForDestroy()
    {
        PlacingChanged();
        Parent?.children.Remove(this);
        Parent = null;
    }

    /// <summary>Copies the local values of another transform (used when instantiating templates).</summary>
    public virtual void CopyFrom(Transform other)
    {
        localPosition = other.localPosition;
        PlacingChanged();
        localRotation = other.localRotation;
        localScale = other.localScale;
    }
}
