namespace WhiskerHeights.Engine.Physics;

/// <summary>
/// Implemented by components that want to hear trigger contacts of the colliders on their object. Contacts are
/// found after each fixed step and delivered on the game thread.
/// </summary>
public interface ITriggerListener
{
    /// <summary>A collider of this object started to overlap <paramref name="other"/>.</summary>
    void OnTriggerEnter2D(BoxCollider2D other);

    /// <summary>The overlap with <paramref name="other"/> ended (or one of the two was switched off).</summary>
    void OnTriggerExit2D(BoxCollider2D other);
}
