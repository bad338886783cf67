/*
 * Checks how Instance resolves: with no probe it makes one named after the type in the active
 * scene, with one or two it returns the first made and adds none. Scenes and Instance are static,
 * so the test sets both itself and Dispose puts Scenes back.
 */
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Game.Core;

namespace WhiskerHeights.Game.Tests.Core;

public sealed class SingletonMonoTests : IDisposable
{
    private sealed class Probe : SingletonMono<Probe>
    {
    }

    private readonly SceneManager? before = SingletonMono.Scenes;

    public void Dispose()
    {
        SingletonMono.Scenes = before;
        // Lets go of the probe that belongs to this test's world.
        Probe.Instance = null!;
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    public void Instance_finds_the_first_probe_in_the_handed_over_scenes_and_makes_one_there_only_when_there_is_none(int existing, int afterwards)
    {
        var world = new World();
        SingletonMono.Scenes = world.Scenes;
        Probe.Instance = null!;
        var made = new List<Probe>();
        for (int i = 0; i < existing; i++) made.Add(new GameObject("Probe" + i, world).AddComponent<Probe>());

        var found = Probe.Instance;

        Assert.Same(world.Scenes.ActiveScene, found.GameObject.Scene);
        if (existing > 0) Assert.Same(made[0], found);
        else Assert.Equal(nameof(Probe), found.GameObject.Name);
        // With two probes the count stays 2: the spare one is neither used nor removed.
        Assert.Equal(afterwards, world.Scenes.ActiveScene.RootObjects.Count(go => go.GetComponent<Probe>() != null));
    }
}
