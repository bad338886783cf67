namespace WhiskerHeights.Game.Core;

/// <summary>One state of a machine. Owners build a fresh state object for every transition.</summary>
public abstract class aState
{
    public IStateObject StateObject;

    protected aState(IStateObject stateObject) => StateObject = stateObject;

    public abstract void StateStart();

    public abstract void StateUpdate();

    public abstract void StateEnd();
}
