namespace WhiskerHeights.Game.Play;

public partial class Cat
{
    /// <summary>Told of every judged landing of a jump.</summary>
    public interface iCatJumpObserver
    {
        void NotifiedJump(bool success, bool combo);
    }

    public interface iCatJumpSubject
    {
        void Register(iCatJumpObserver observer);

        void UnRegister(iCatJumpObserver observer);

        void NotifyJump(bool success, bool combo);
    }
}
