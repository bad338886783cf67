
namespace WhiskerHeights.Game.Play;

/// <summary>The cat flies off the stack after a hit.</summary>
public class StagePopFly : StageState
{
    public Cat cat;

    public StagePopFly(StageManager owner, Cat cat) : base(owner) => this.cat = cat;

    public override eStageState StateNow => eStageState.PopFly;

    public override void StateStart() => cat.ChangeMove(Cat.eMove.PopFly);
}
