/*
 * Names the kinds that ChangeMove selects from; None leaves no current move.
 */
namespace WhiskerHeights.Game.Play;

public partial class Cat
{
    /// <summary>The cat's movement kinds.</summary>
    public enum eMove
    {
        None = 0,
        Jump = 1,
        Skyrockets = 2,
        PopFly = 3,
        Parachute = 4,
    }
}
