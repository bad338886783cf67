using WhiskerHeights.App.Demo;
using WhiskerHeights.App.Hosting;

return GameHost.Run(args, () => new DemoSession());
