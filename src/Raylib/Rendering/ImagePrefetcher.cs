using System.Collections.Concurrent;
using Raylib_cs;
using WhiskerHeights.Engine.Logging;
using RL = Raylib_cs.Raylib;

namespace WhiskerHeights.Raylib.Rendering;

/// <summary>
/// Decodes texture pages and builds their mipmap chains on worker threads, so the game thread only uploads them
/// when a page is first drawn. Start-up names the pages it expects (they decode while the window opens and the
/// game loads); a page nobody asked for is decoded on the spot by <see cref="Decode"/>. Decoded pages that are not
/// drawn within <see cref="KeepFrames"/> frames are freed, so the prefetch never holds memory for long.
/// </summary>
public sealed class ImagePrefetcher : IDisposable
{
    /// <summary>Frames after which a prefetched page that was never drawn is freed (it decodes again if needed).</summary>
    public const int KeepFrames = 1200;

    private readonly ConcurrentDictionary<string, Task<Image>> pending = new(StringComparer.Ordinal);
    private long frames;
    private bool expired;

    /// <summary>Starts decoding each of these image files on the thread pool (once per path).</summary>
    public void Prefetch(IEnumerable<string> paths)
    {
        foreach (var path in paths) Prefetch(path);
    }

    /// <summary>Starts decoding one image file on the thread pool, unless it already is.</summary>
    public void Prefetch(string path) => pending.GetOrAdd(Path.GetFullPath(path), static p => Task.Run(() => Decode(p)));

    /// <summary>Whether <paramref name="path"/> was prefetched and is not taken yet (decoded or still decoding).</summary>
    public bool IsPending(string path) => pending.ContainsKey(Path.GetFullPath(path));

    /// <summary>Whether <paramref name="path"/> was prefetched and is decoded, so taking it won't wait.</summary>
    public bool IsDecoded(string path) => pending.TryGetValue(Path.GetFullPath(path), out var task) && task.IsCompleted;

    /// <summary>
    /// The decoded page for <paramref name="path"/> with its mipmaps (width 0 when it cannot be read): the
    /// prefetched one, waited for when still decoding, else decoded now. The caller owns and unloads it.
    /// </summary>
    public Image Take(string path)
    {
        if (pending.TryRemove(Path.GetFullPath(path), out var task))
        {
            try
            {
#pragma warning disable RS0030 // Blocking is the point here: the page is needed for this frame and is usually done already.
                return task.GetAwaiter().GetResult();
#pragma warning restore RS0030
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"Decoding texture page '{path}'");
            }
        }
        return Decode(path);
    }

    /// <summary>
    /// Takes the first of <paramref name="paths"/> whose decoding is done, without waiting; false when none is
    /// ready yet. The caller owns and unloads the image.
    /// </summary>
    public bool TryTakeReady(IReadOnlyList<string> paths, out string path, out Image image)
    {
        foreach (var p in paths)
        {
            string full = Path.GetFullPath(p);
            if (!TryTakeDecoded(full, out image, out _)) continue;
            path = full;
            return true;
        }
        path = "";
        image = default;
        return false;
    }

    /// <summary>
    /// Takes the page at <paramref name="fullPath"/> (a full path) when its decoding is done, without waiting.
    /// <paramref name="waiting"/> tells whether it is still being decoded (false: it was never asked for, or is taken).
    /// The caller owns and unloads the image.
    /// </summary>
    public bool TryTakeDecoded(string fullPath, out Image image, out bool waiting)
    {
        image = default;
        waiting = pending.TryGetValue(fullPath, out var task);
        if (!waiting || !task!.IsCompleted || !pending.TryRemove(fullPath, out _)) return false;
        waiting = false;
        try
        {
#pragma warning disable RS0030 // The decode is done (checked above): this reads the page, or throws the decode's failure to be logged.
            image = task.GetAwaiter().GetResult();
#pragma warning restore RS0030
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"Decoding texture page '{fullPath}'");
        }
        return true;
    }

    /// <summary>Counts a drawn frame; past <see cref="KeepFrames"/> the pages nobody drew are freed.</summary>
    public void FrameDrawn()
    {
        if (expired || ++frames < KeepFrames) return;
        expired = true;
        FreeUnclaimed();
    }

    /// <summary>
    /// Reads an image file and builds its mipmap chain on the CPU (no GL needed, safe off the game thread). Pages
    /// for large draws (named "…@2x" and up) get none: they are only picked when a sprite is drawn larger than its
    /// 1x page, so they are never shrunk past half size, where plain bilinear filtering is enough.
    /// </summary>
    public static Image Decode(string path)
    {
        if (!File.Exists(path)) return default;
        var image = RL.LoadImage(path);
        if (image.Width > 0 && WantsMipmaps(path)) MipChain.Build(ref image);
        return image;
    }

    /// <summary>False for pages of a larger scale ("name@2x.png", "name@3x.png"…).</summary>
    public static bool WantsMipmaps(string path) => PageScale(path) < 2;

    /// <summary>The scale a page's file name gives ("name@2x.png" is 2); 1 for a plain name.</summary>
    public static int PageScale(string path)
    {
        string name = Path.GetFileNameWithoutExtension(path);
        int at = name.LastIndexOf('@');
        if (at < 0 || !name.EndsWith('x')) return 1;
        return int.TryParse(name.AsSpan(at + 1, name.Length - at - 2), out int scale) && scale >= 1 ? scale : 1;
    }

    private void FreeUnclaimed()
    {
        foreach (var key in pending.Keys)
        {
            if (!pending.TryRemove(key, out var task)) continue;
            try
            {
#pragma warning disable RS0030 // Pages nobody drew are freed once: a decode still running is waited for, so its image is not leaked.
                var image = task.GetAwaiter().GetResult();
#pragma warning restore RS0030
                if (image.Width > 0) RL.UnloadImage(image);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"Decoding texture page '{key}'");
            }
        }
    }

    public void Dispose() => FreeUnclaimed();
}
