/*
 * Keeps one ready-made move per kind and switches between them. ChangeMove ends the old move,
 * selects the new one and returns it for Cat to hold as its own currMove. Register and UnRegister
 * reach only the current move, so observers have to be added after the switch.
 */
using System.Numerics;

namespace WhiskerHeights.Game.Play;

public partial class Cat
{
    /// <summary>The cat's moves, one of each kind, and which is current.</summary>
    public class MoveStrategy
    {
        public CatMove? currMove;
        public readonly Dictionary<eMove, CatMove> moveStrategys = new();
        private eMove currKind;

        public MoveStrategy(Cat cat)
        {
            moveStrategys[eMove.Jump] = new Jump(cat);
            moveStrategys[eMove.Skyrockets] = new Skyrockets(cat);
            // The flight ends 4.5 to the side and 2 up; PopFly mirrors both X values by direction.
            moveStrategys[eMove.PopFly] = new PopFly(cat, new Vector3(4.5f, 2f, 0f), new Vector2(0.7f, 1.45f));
            moveStrategys[eMove.Parachute] = new Parachute(cat);
        }

        public eMove CurrKind => currKind;

        public CatMove? ChangeMove(eMove move)
        {
            // Runs even if the same kind is chosen again, so Skyrockets drops its observers and
            // Parachute returns its umbrella.
            currMove?.End();
            switch (move)
            {
                case eMove.Jump:
                case eMove.PopFly:
                case eMove.Parachute:
                    currMove = moveStrategys[move];
                    currKind = move;
                    break;
                // Selecting the ride only prepares the rocket; take-off waits for Move.
                case eMove.Skyrockets:
                    currMove = moveStrategys[move];
                    currKind = move;
                    ((Skyrockets)currMove).Ready();
                    break;
                default:
                    // With no current move, the null-conditional calls in Cat do nothing.
                    currMove = null;
                    currKind = eMove.None;
                    break;
            }
            return currMove;
        }

        public void Register<T>(T observer) => currMove?.RegisterCat(observer);

        public void UnRegister<T>(T observer) => currMove?.UnRegisterCat(observer);

        public T? Get<T>(eMove kind) where T : CatMove => moveStrategys.TryGetValue(kind, out var m) ? m as T : null;
    }
}
