using WhiskerHeights.Engine.Scene;

namespace WhiskerHeights.Game.Play;

/// <summary>The player's cat: look, rest position, moves and landing judgement.</summary>
public partial class Cat : Component
{
    public void SetAnimator(string objName) { }

    public void Recover() { }
}
