using WhiskerHeights.Engine.Logging;

namespace WhiskerHeights.Engine.Assets;

/// <summary>
/// A group load of several locations as one type. <see cref="Completed"/> is raised once, after every item
/// has loaded (or the first failure); a handler added after completion runs at once.
/// </summary>
public sealed class AssetGroupHandle<T> where T : class
{
    private readonly TaskCompletionSource<IList<T>> completion = new();
    private List<Action<AssetGroupHandle<T>>>? handlers = new();

    internal AssetGroupHandle(IList<ResourceLocation> locations)
    {
        Locations = locations;
    }

    /// <summary>The locations this load covers, in order: those of the request that can load as <typeparamref name="T"/>.</summary>
    public IList<ResourceLocation> Locations { get; }

    /// <summary>Completes with every loaded asset in the order of <see cref="Locations"/>, or with the first failure.</summary>
    public Task<IList<T>> Task => completion.Task;

    public AsyncOperationStatus Status { get; private set; }

    public bool IsDone => Status != AsyncOperationStatus.None;

    /// <summary>False after <see cref="Release"/>.</summary>
    public bool IsValid { get; private set; } = true;

    /// <summary>The loaded assets once succeeded; null before, after a failure, or after release.</summary>
    public IList<T>? Result { get; private set; }

    /// <summary>Why the load failed, when it did.</summary>
    public Exception? OperationException { get; private set; }

    /// <summary>Raised once when the load ends, successfully or not.</summary>
    public event Action<AssetGroupHandle<T>> Completed
    {
        add
        {
            ArgumentNullException.ThrowIfNull(value);
            if (handlers != null) handlers.Add(value);
            else Invoke(value);
        }
        remove => handlers?.Remove(value);
    }

    /// <summary>Drops the handle's hold on its results. The store's cache keeps the assets themselves alive.</summary>
    public void Release()
    {
        IsValid = false;
        Result = null;
    }

    internal void Succeed(IList<T> result)
    {
        Result = IsValid ? result : null;
        Status = AsyncOperationStatus.Succeeded;
        completion.TrySetResult(result);
        RaiseCompleted();
    }

    internal void Fail(Exception ex)
    {
        OperationException = ex;
        Log.Warning($"Group load of {Locations.Count} {typeof(T).Name} asset(s) failed: {ex.Message}");
        Status = AsyncOperationStatus.Failed;
        completion.TrySetException(ex);
        RaiseCompleted();
    }

    private void RaiseCompleted()
    {
        var list = handlers;
        handlers = null;
        if (list == null) return;
        foreach (var h in list) Invoke(h);
    }

    private void Invoke(Action<AssetGroupHandle<T>> handler)
    {
        try
        {
            handler(this);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"Completion handler of a group load of {typeof(T).Name}");
        }
    }
}
