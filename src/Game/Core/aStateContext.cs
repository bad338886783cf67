namespace WhiskerHeights.Game.Core;

/// <summary>Holds the current state of a machine; every transition goes through <see cref="SetState"/>.</summary>
public class aStateContext
{
    /// <summary>The current state; null until the first transition.</summary>
    public aState? State;

    /// <summary>Ends the current state (while it is still current), switches, then starts the new one if any.</summary>
    public void SetState(aState? state)
    {
        State?.StateEnd();
        State = state;
        state?.StateStart();
    }

    public void StateUpdate() => State?.StateUpdate();
}
