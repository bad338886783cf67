namespace WhiskerHeights.Game.Player;

/// <summary>A save text that cannot be read as a save record.</summary>
public sealed class SaveFormatException : Exception
{
    public SaveFormatException(string message) : base(message)
    {
    }

    public SaveFormatException(string message, Exception inner) : base(message, inner)
    {
    }

    public SaveFormatException()
    {
    }
}
