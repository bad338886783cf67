namespace WhiskerHeights.App.Hosting;

/// <summary>No window can be opened (no display to talk to); ends the run with exit code 1 and the reason.</summary>
public sealed class NoDisplayException(string message) : Exception(message);
