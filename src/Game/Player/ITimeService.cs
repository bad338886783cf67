namespace WhiskerHeights.Game.Player;

/// <summary>The present wall-clock time for saves, login days and ad cool-downs. Tests move it by hand.</summary>
public interface ITimeService
{
    /// <summary>The present moment with the machine's local offset.</summary>
    DateTimeOffset Now { get; }
}
