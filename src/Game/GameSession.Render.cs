namespace WhiskerHeights.Game;

// Decoders of the render layer's assets.
public sealed partial class GameSession
{
    private void RegisterRenderDecoders()
    {
    }
}
