/*
 * Reads the machine's clock afresh on each access, local offset included.
 */
namespace WhiskerHeights.Game.Player;

/// <summary>The machine's clock.</summary>
public sealed class SystemTimeService : ITimeService
{
    public DateTimeOffset Now => DateTimeOffset.Now;
}
