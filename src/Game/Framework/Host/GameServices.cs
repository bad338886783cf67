using WhiskerHeights.Engine.Scene;

namespace WhiskerHeights.Game.Framework;

/// <summary>Finds the <see cref="IGameServices"/> registered in a world.</summary>
public static class GameServices
{
    /// <summary>The world's device-facing services, or ones that do nothing when none are registered.</summary>
    public static IGameServices Of(World world) => world.Services.TryGet<IGameServices>() ?? NullGameServices.Shared;
}
