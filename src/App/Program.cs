/*
 * Starts the host with a game factory and returns its exit code.
 */
using WhiskerHeights.App.Hosting;

return GameHost.Run(args, () => new GameAdapter());
