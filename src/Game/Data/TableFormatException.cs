namespace WhiskerHeights.Game.Data;

/// <summary>A table text that does not have the shape of a game table. The message starts with the table's name.</summary>
public sealed class TableFormatException : Exception
{
    public TableFormatException(string message) : base(message)
    {
    }

    public TableFormatException(string message, Exception inner) : base(message, inner)
    {
    }

    public TableFormatException()
    {
    }
}
