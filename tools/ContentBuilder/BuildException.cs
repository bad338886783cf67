namespace WhiskerHeights.ContentBuilder;

/// <summary>A content build step that cannot go on (missing tool, missing source font, bad input file).</summary>
public sealed class BuildException(string message) : Exception(message);
