namespace WhiskerHeights.Engine.Scene;

/// <summary>A scene load in progress; await <see cref="Task"/> or poll <see cref="IsDone"/>.</summary>
public sealed class SceneLoadOperation
{
    private readonly TaskCompletionSource<Scene> tcs = new();

    internal SceneLoadOperation(int buildIndex) => BuildIndex = buildIndex;

    public int BuildIndex { get; }

    internal int FramesWaited { get; set; }

    /// <summary>0 to 1.</summary>
    public float Progress { get; internal set; }

    public bool IsDone { get; private set; }

    public Task<Scene> Task => tcs.Task;

    public event Action<SceneLoadOperation>? Completed;

    internal void Finish(Scene scene)
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
        tcs.TrySetResult(scene);
    }
}
