using WhiskerHeights.Engine.Rendering;

namespace WhiskerHeights.Game;

// Decoders of the render layer's assets.
public sealed partial class GameSession
{
    private void RegisterRenderDecoders()
    {
        Assets.RegisterDecoder(SpriteAtlas.Load, static p => p.EndsWith(".spriteatlas", StringComparison.Ordinal));
    }
}
