using WhiskerHeights.Engine.Logging;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Play;
using WhiskerHeights.Game.Tests.Harness;

namespace WhiskerHeights.Game.Tests.Content;

/// <summary>
/// The climb's scenery and effects hang close to two hundred sprites, all made in the frame the play scene is built,
/// often before the preload has decoded their atlas. Each atlas must then be asked for once and its sprites handed
/// out when it arrives, not asked for again by every sprite (each such ask is a miss line in the log).
/// </summary>
public class LateAtlasRequestTests
{
    [Fact]
    public void Scenery_built_before_its_atlas_has_decoded_asks_for_each_atlas_once()
    {
        using var gate = new ManualResetEventSlim(false);
        using var game = new GameHostHarness();
        game.Assets.Synchronous = false;
        game.Start();
        game.Assets.RegisterDecoder(p =>
        {
            if (p.EndsWith("PlayAtlas.spriteatlas", StringComparison.Ordinal) || p.EndsWith("PlatformAtlas.spriteatlas", StringComparison.Ordinal))
                gate.Wait(TimeSpan.FromSeconds(30));
            return SpriteAtlas.Load(p);
        }, static p => p.EndsWith(".spriteatlas", StringComparison.Ordinal));

        game.WaitUntil(() => game.World.Find("ClimbScenery") != null, 600, "the climb's scenery built");
        Assert.False(PreLoadSystem.Preloaded);
        var scenery = Renderers(game.World.Find("ClimbScenery")!);
        scenery.AddRange(Renderers(game.World.Find("PlayFx")!));
        Assert.True(scenery.Count > 100, $"{scenery.Count} scenery sprites");
        Assert.All(scenery, r => Assert.Null(r.Sprite));

        gate.Set();
        game.WaitUntil(() => PreLoadSystem.Preloaded && GameSystem.Instance.IsInitialEnded, 600, "start-up end");
        game.RunFrames(2);

        var bare = scenery.Where(r => r.Sprite == null).Select(r => r.GameObject.Name).ToList();
        Assert.True(bare.Count == 0, $"{bare.Count} of {scenery.Count} without a sprite: {string.Join(", ", bare.Distinct())}");
        foreach (var atlas in new[] { "PlayAtlas", "PlatformAtlas" })
        {
            string miss = $"key = PlatformAtlas_{atlas}  is NOT EXIST!!!";
            int lines = game.LogCapture.Lines.Count(l => l.Level == LogLevel.Error && l.Message == miss);
            Assert.True(lines <= 1, $"{lines} lines \"{miss}\"");
        }
    }

    private static List<SpriteRenderer> Renderers(GameObject root)
    {
        var found = new List<SpriteRenderer>();
        foreach (var child in root.Transform.Children)
        {
            var r = child.GameObject.GetComponent<SpriteRenderer>();
            if (r != null) found.Add(r);
            found.AddRange(Renderers(child.GameObject));
        }
        return found;
    }
}
