using WhiskerHeights.App.Hosting;
using WhiskerHeights.App.Reporting;
using WhiskerHeights.Engine.Scene;

namespace WhiskerHeights.App.Demo;

/// <summary>A small stand-in scene that exercises the backend until the game is wired in.</summary>
public sealed class DemoSession : IGameSession
{
    public void Start(World world, AppContextInfo context)
    {
    }

    public void FillReport(Report report)
    {
    }
}
