namespace WhiskerHeights.Game.Play;

/// <summary>
/// Something on screen that takes the back key for itself while it shows (a full-screen house-ad card): the game
/// system then leaves the popups and the app alone. It puts itself in the world's services under this interface.
/// </summary>
public interface IBackKeyGuard
{
    /// <summary>True while the back key belongs to it this frame.</summary>
    bool BlocksBackKey { get; }
}
