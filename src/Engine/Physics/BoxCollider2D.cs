using System.Numerics;
using WhiskerHeights.Engine.Scene;

namespace WhiskerHeights.Engine.Physics;

/// <summary>
/// A box for trigger contacts: <see cref="Size"/> and <see cref="Offset"/> in the object's local units, so the box
/// follows the object's position, scale and rotation. Two enabled colliders on active objects are in contact while
/// their world <see cref="Bounds"/> overlap and at least one of them is a trigger.
/// </summary>
public sealed class BoxCollider2D : Component
{
    private static int nextOrder;
    private TriggerSystem? system;

    public BoxCollider2D() => Order = Interlocked.Increment(ref nextOrder);

    /// <summary>Centre of the box relative to the object's origin, local units.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Width and height in local units.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Triggers report contacts; two plain colliders ignore each other.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Creation order: contacts are found and reported in this order.</summary>
    public int Order { get; }

    /// <summary>The world-space box enclosing the collider (exact when the object is not rotated).</summary>
    public Bounds2D Bounds
    {
        get
        {
            var m = Transform.LocalToWorld;
            var h = Size * 0.5f;
            var a = Vector2.Transform(Offset + new Vector2(-h.X, -h.Y), m);
            var b = Vector2.Transform(Offset + new Vector2(h.X, -h.Y), m);
            var c = Vector2.Transform(Offset + new Vector2(-h.X, h.Y), m);
            var d = Vector2.Transform(Offset + new Vector2(h.X, h.Y), m);
            var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
            var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
            return Bounds2D.FromMinMax(min, max);
        }
    }

    protected internal override void OnEnable()
    {
        system = TriggerSystem.For(World);
        system.Add(this);
    }

    protected internal override void OnDisable() => system?.Remove(this);
}
