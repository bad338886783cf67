using WhiskerHeights.Game.Data;

namespace WhiskerHeights.Game.Framework;

/// <summary>Tables for game code, through the asset station's cached loader.</summary>
public sealed class StationTableProvider : ITableProvider
{
    public static readonly StationTableProvider Shared = new();

    public ValueTask<T> LoadJson<T>() where T : class, ITableBase => new(ResourceStation.LoadJson<T>());
}
