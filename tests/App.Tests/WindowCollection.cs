namespace WhiskerHeights.App.Tests;

/// <summary>Window tests share one virtual X server and run one at a time.</summary>
[CollectionDefinition(Name)]
public sealed class WindowCollection : ICollectionFixture<Xvfb>
{
    public const string Name = "window";
}
