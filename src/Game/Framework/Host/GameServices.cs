using WhiskerHeights.Engine.Scene;

namespace WhiskerHeights.Game.Framework;

/// <summary>Finds the registered <see cref="IGameServices"/> of the current world.</summary>
public static class GameServices
{
    public static IGameServices Current => World.Current?.Services.TryGet<IGameServices>() ?? NullGameServices.Shared;
}
