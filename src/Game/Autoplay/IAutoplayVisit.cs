namespace WhiskerHeights.Game.Autoplay;

/// <summary>
/// Something the built-in player may do in the main menu before it starts the next run (a look into the shop or
/// the collection). <see cref="Step"/> is called once a frame while the main menu is idle; it returns true while
/// the visit is still busy. A visit must end by itself; the player's watchdog presses back if it stalls.
/// </summary>
public interface IAutoplayVisit
{
    /// <summary>One frame of the visit; <paramref name="runsDone"/> is the number of finished runs so far.</summary>
    bool Step(Autoplayer player, int runsDone);
}
