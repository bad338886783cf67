using WhiskerHeights.Engine.Logging;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Engine.Scene;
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
        using var game = StartWithPlayAtlasesHeld(gate);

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

    // Starts a game whose play field atlases wait at the gate, so the play field is built without them.
    private static GameHostHarness StartWithPlayAtlasesHeld(ManualResetEventSlim gate)
    {
        var game = new GameHostHarness();
        game.Assets.Synchronous = false;
        game.Start();
        game.Assets.RegisterDecoder(p =>
        {
            if (p.EndsWith("PlayAtlas.spriteatlas", StringComparison.Ordinal) || p.EndsWith("PlatformAtlas.spriteatlas", StringComparison.Ordinal))
                gate.Wait(TimeSpan.FromSeconds(30));
            return SpriteAtlas.Load(p);
        }, static p => p.EndsWith(".spriteatlas", StringComparison.Ordinal));
        return game;
    }

    // The climb's scenery and effects hang close to two hundred sprites, all made in the frame the play scene is
    // built, often before the preload has decoded their atlas. Each atlas must then be asked for once and its
    // sprites handed out when it arrives, not asked for again by every sprite (each ask is a miss line in the log).
    [Fact]
    public void Scenery_built_before_its_atlas_has_decoded_asks_for_each_atlas_once()
    {
        using var gate = new ManualResetEventSlim(false);
        using var game = StartWithPlayAtlasesHeld(gate);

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
