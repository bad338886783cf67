namespace WhiskerHeights.Game.Play;

/// <summary>
/// What a session counts for the app's summary: finished runs with their scores and stage-state entries.
/// The session owns one (in its world's services) and the play scene's builder hands it to the stage.
/// </summary>
public sealed class SessionStats
{
    private readonly List<long> runs = new();
    private readonly Dictionary<eStageState, long> stateCounts = new();

    public IReadOnlyList<long> Runs => runs;

    public IReadOnlyDictionary<eStageState, long> StateCounts => stateCounts;

    /// <summary>A run ended with <paramref name="score"/> (booked when the main menu comes back).</summary>
    public void RunEnded(long score) => runs.Add(score);

    /// <summary>The stage entered <paramref name="state"/>.</summary>
    public void StateEntered(eStageState state) =>
        stateCounts[state] = stateCounts.TryGetValue(state, out long n) ? n + 1 : 1;
}
