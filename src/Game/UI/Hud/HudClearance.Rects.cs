using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Engine.Scene;

namespace WhiskerHeights.Game.UI;

public sealed partial class HudClearance
{
    /// <summary>The run's labels and banners on the screen, read once a frame for all the markers of a world.</summary>
    private sealed class Rects
    {
        private long frame = -1;

        public List<RectF> Labels { get; } = new();

        public List<RectF> Banners { get; } = new();

        public static Rects Of(World world)
        {
            var rects = world.Services.TryGet<Rects>();
            if (rects != null) return rects;
            rects = new Rects();
            world.Services.Set(rects);
            return rects;
        }

        public void Refresh(long now)
        {
            if (now == frame) return;
            frame = now;
            HudLabels(Labels);
            HudClearance.Banners(Banners);
        }
    }
}
