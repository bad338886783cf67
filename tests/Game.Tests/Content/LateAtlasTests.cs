using WhiskerHeights.Engine.Logging;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Play;
using WhiskerHeights.Game.Tests.Harness;

namespace WhiskerHeights.Game.Tests.Content;

/// <summary>
/// The play scene is built while the preload still decodes the atlases. Sprites asked for in that gap must arrive
/// once the atlas does, and an atlas on its way must never be remembered as missing.
/// </summary>
public class LateAtlasTests
{
    [Fact]
    public void Play_field_built_before_its_atlas_has_decoded_gets_every_sprite_when_it_arrives()
    {
        using var gate = new ManualResetEventSlim(false);
        using var game = new GameHostHarness();
        game.Assets.Synchronous = false;
        game.Start();
        // Hold the play field's atlases until the play field has been built without them.
        game.Assets.RegisterDecoder(p =>
        {
            if (p.EndsWith("PlayAtlas.spriteatlas", StringComparison.Ordinal) || p.EndsWith("PlatformAtlas.spriteatlas", StringComparison.Ordinal))
                gate.Wait(TimeSpan.FromSeconds(30));
            return SpriteAtlas.Load(p);
        }, static p => p.EndsWith(".spriteatlas", StringComparison.Ordinal));

        game.WaitUntil(() => game.World.Find("PlayFx/Shadow") != null, 600, "the play field's effects built");
        var shadow = game.World.Find("PlayFx/Shadow")!.GetComponent<SpriteRenderer>()!;
        Assert.False(PreLoadSystem.Preloaded);
        Assert.Null(shadow.Sprite);

        gate.Set();
        game.WaitUntil(() => PreLoadSystem.Preloaded && GameSystem.Instance.IsInitialEnded, 600, "start-up end");
        game.RunFrames(2);

        Assert.NotNull(shadow.Sprite);
        Assert.NotNull(game.World.Find("ClimbScenery/Night")!.GetComponent<SpriteRenderer>()!.Sprite);
        var missing = game.LogCapture.Lines.Where(l => l.Level == LogLevel.Warning && l.Message.Contains("is missing from atlas", StringComparison.Ordinal)).ToList();
        Assert.True(missing.Count == 0, string.Join("\n", missing.Select(l => l.Message)));
    }
}
