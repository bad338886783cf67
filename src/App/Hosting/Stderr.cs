namespace WhiskerHeights.App.Hosting;

/// <summary>The host's own one-line messages to the player's terminal, prefixed with the program's name.</summary>
internal static class Stderr
{
    /// <summary>Writes "whisker-heights: <paramref name="message"/>". A terminal that went away is not an error of the game.</summary>
    public static void Line(string message)
    {
        try
        {
            Console.Error.WriteLine("whisker-heights: " + message);
        }
        catch (IOException)
        {
            // Nobody is reading stderr any more (the terminal was closed); the log file has the same line.
        }
    }
}
