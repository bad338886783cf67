namespace WhiskerHeights.Game.Data;

/// <summary>
/// Where game code gets its tables: the asset station's cached table loader. Every request for the same table
/// class returns the same object.
/// </summary>
public interface ITableProvider
{
    ValueTask<T> LoadJson<T>() where T : class, ITableBase;
}
