using WhiskerHeights.Engine.Physics;

namespace WhiskerHeights.Game.Play;

public partial class Platform : ITriggerListener
{
    /// <summary>A platform that touches the cat stops where it is; the cat decides what follows.</summary>
    public void OnTriggerEnter2D(BoxCollider2D other)
    {
        if (other.GameObject.GetComponent<Cat>() != null) StopMoveX();
    }

    public void OnTriggerExit2D(BoxCollider2D other) { }
}
