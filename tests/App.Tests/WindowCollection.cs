namespace WhiskerHeights.App.Tests;

/// <summary>Window tests share one virtual X server (<see cref="Xvfb.Shared"/>) and run one at a time.</summary>
[CollectionDefinition(Name)]
public sealed class WindowCollection
{
    public const string Name = "window";
}
