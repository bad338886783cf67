namespace WhiskerHeights.Game.Data;

/// <summary>Marker of every game table, so tables of different row types can share one cache.</summary>
public interface ITableBase
{
}
