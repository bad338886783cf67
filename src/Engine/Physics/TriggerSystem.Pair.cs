namespace WhiskerHeights.Engine.Physics;

public sealed partial class TriggerSystem
{
    /// <summary>A pair in contact and the step that last saw it overlap.</summary>
    private readonly record struct Contact(BoxCollider2D A, BoxCollider2D B, int Stamp);

    /// <summary>Two colliders, the older first; ordered by creation order.</summary>
    private readonly record struct Pair(BoxCollider2D A, BoxCollider2D B)
    {
        public int CompareTo(Pair other)
        {
            int c = A.Order.CompareTo(other.A.Order);
            return c != 0 ? c : B.Order.CompareTo(other.B.Order);
        }
    }
}
