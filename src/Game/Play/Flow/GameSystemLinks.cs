namespace WhiskerHeights.Game.Play;

/// <summary>
/// The game system's calls into the popups, wired when the play scene is built: the rate prompt and the back key's
/// popup close. The play scene's builder hands one to the game system; until then there is no popup to show or close.
/// </summary>
public sealed class GameSystemLinks
{
    /// <summary>Shows the rate prompt, made on its first use.</summary>
    public Func<Task>? ShowRate { get; init; }

    /// <summary>Closes the rate prompt when it is open, or takes it out of the popup line-up.</summary>
    public Action? HideRate { get; init; }

    /// <summary>Closes the topmost open popup; false when none was open.</summary>
    public Func<bool>? CloseTopPopup { get; init; }
}
