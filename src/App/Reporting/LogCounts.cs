namespace WhiskerHeights.App.Reporting;

/// <summary>Log lines written during the run, by level.</summary>
public sealed class LogCounts
{
    public int Info { get; set; }

    public int Warning { get; set; }

    public int Error { get; set; }
}
