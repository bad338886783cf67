using WhiskerHeights.Engine.Logging;

namespace WhiskerHeights.Engine.Scene;

/// <summary>
/// Scenes built by C# builders and loaded by build index in single mode: loading a scene destroys every object of
/// the previous scenes except those kept with <see cref="DontDestroyOnLoad"/>.
/// A load is asynchronous: the new scene is built at the start of the next frame's update phase.
/// </summary>
public sealed class SceneManager
{
    private readonly World world;
    private readonly Dictionary<int, (string Name, Action<Scene> Build)> builders = new();
    private readonly Scene persistent;
    private SceneLoadOperation? pending;

    internal SceneManager(World world)
    {
        this.world = world;
        persistent = new Scene(world, "DontDestroyOnLoad", -1) { IsLoaded = true };
        ActiveScene = new Scene(world, "Untitled", -2) { IsLoaded = true };
    }

    public Scene ActiveScene { get; private set; }

    /// <summary>The scene that keeps objects across loads.</summary>
    public Scene PersistentScene => persistent;

    /// <summary>Raised after a scene has been built and made active.</summary>
    public event Action<Scene>? SceneLoaded;

    public void Register(int buildIndex, string name, Action<Scene> build) => builders[buildIndex] = (name, build);

    public bool HasScene(int buildIndex) => builders.ContainsKey(buildIndex);

    /// <summary>Keeps a root object (and its children) alive when scenes change.</summary>
    public void DontDestroyOnLoad(GameObject go) => go.MoveToScene(persistent);

    /// <summary>Starts loading the scene with this build index; it completes in a later frame.</summary>
    public SceneLoadOperation LoadSceneAsync(int buildIndex)
    {
        world.AssertUpdateThread("A scene change");
        if (!builders.ContainsKey(buildIndex)) throw new ArgumentOutOfRangeException(nameof(buildIndex), $"No scene has build index {buildIndex}.");
        var op = new SceneLoadOperation(buildIndex);
        pending = op;
        return op;
    }

    /// <summary>Builds a scene at once (start-up of the first scene, tests).</summary>
    public Scene LoadScene(int buildIndex)
    {
        world.AssertUpdateThread("A scene change");
        var (name, build) = builders[buildIndex];
        var old = ActiveScene;
        var roots = old.RootObjects.ToArray();
        foreach (var r in roots) GameObject.Destroy(r);
        old.IsLoaded = false;
        var scene = new Scene(world, name, buildIndex);
        ActiveScene = scene;
        build(scene);
        scene.IsLoaded = true;
        Log.Info($"Scene loaded: {name}");
        SceneLoaded?.Invoke(scene);
        return scene;
    }

    internal void ProcessPending()
    {
        var op = pending;
        if (op == null) return;
        if (op.FramesWaited++ < 1)
        {
            op.Progress = 0.9f;
            return;
        }
        pending = null;
        var scene = LoadScene(op.BuildIndex);
        op.Finish(scene);
    }
}
