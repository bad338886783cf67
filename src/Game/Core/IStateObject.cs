namespace WhiskerHeights.Game.Core;

/// <summary>Marks the owner of a state machine; states get their owner through it and cast it back.</summary>
public interface IStateObject
{
}
