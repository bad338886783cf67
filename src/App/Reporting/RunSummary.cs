namespace WhiskerHeights.App.Reporting;

/// <summary>One finished run in the report.</summary>
public sealed record RunSummary(long Score);
