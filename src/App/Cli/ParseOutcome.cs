using WhiskerHeights.Game;

namespace WhiskerHeights.App.Cli;

/// <summary>What the command line asks for: run with options, print help or version, or a usage error.</summary>
public sealed record ParseOutcome(GameOptions? Options, string? Error, bool HelpRequested = false, bool VersionRequested = false)
{
    public bool IsError => Error != null;
}
