using Raylib_cs;
using WhiskerHeights.Engine.Logging;
using WhiskerHeights.Engine.Rendering;
using RL = Raylib_cs.Raylib;

namespace WhiskerHeights.Raylib.Rendering;

/// <summary>
/// Loads each texture page once (1x pages mipmapped and trilinear, larger pages bilinear; clamped at the edges) and
/// keeps it beside its handle, so a frame does no lookups that allocate. A page that cannot be read is logged once
/// and drawn as nothing. Pages are decoded, with any mipmaps, by the <see cref="ImagePrefetcher"/>; only the upload
/// happens here.
/// </summary>
public sealed class TextureCache : IDisposable
{
    private readonly List<Texture2D> loaded = new();
    private readonly Dictionary<string, Texture2D> early = new(StringComparer.Ordinal);
    private readonly ImagePrefetcher images;
    private readonly IReadOnlyList<string> earlyPages;

    /// <param name="images">Decodes pages off the game thread.</param>
    /// <param name="earlyPages">Pages the first screens draw, which <see cref="UploadOneReady"/> may upload before they are asked for.</param>
    public TextureCache(ImagePrefetcher? images = null, IReadOnlyList<string>? earlyPages = null)
    {
        this.images = images ?? new ImagePrefetcher();
        this.earlyPages = earlyPages ?? [];
    }

    /// <summary>Uploads one of the early pages whose decoding is done, without waiting; false when none is ready.</summary>
    public bool UploadOneReady()
    {
        if (!images.TryTakeReady(earlyPages, out var path, out var image)) return false;
        var t = Upload(image);
        if (t.Id != 0) early[path] = t;
        return true;
    }

    private readonly HashSet<uint> warmed = new();

    /// <summary>
    /// Draws each uploaded page not drawn yet once, a pixel large at the corner, with the state a frame draws it with,
    /// so the driver compiles what drawing it takes now rather than in the first frame that shows it. For the time
    /// before the first frame, whose clear wipes the pixel; returns how many pages it drew.
    /// </summary>
    public int WarmUp()
    {
        int drawn = 0;
        foreach (var t in loaded)
        {
            if (!warmed.Add(t.Id)) continue;
            RL.DrawTexturePro(t, new Rectangle(0, 0, t.Width, t.Height), new Rectangle(0, 0, 1, 1), System.Numerics.Vector2.Zero, 0, Color.White);
            drawn++;
        }
        return drawn;
    }

    private readonly List<string> soon = new();
    private int soonWait;

    /// <summary>Drawn frames between naming pages to <see cref="UploadSoon"/> and their first upload: the frame being put up right then (the menu's first) is not slowed by them.</summary>
    public const int SoonAfterFrames = 60;

    /// <summary>
    /// Pages that are drawn before long (the popups' atlases): each starts decoding now and uploads as soon as it is
    /// decoded, one a frame (<see cref="UploadOneSoon"/>), so the first popup that draws it neither waits nor adds
    /// to the memory in the middle of play.
    /// </summary>
    public void UploadSoon(IEnumerable<string> paths)
    {
        foreach (var path in paths)
        {
            string full = Path.GetFullPath(path);
            if (early.ContainsKey(full) || soon.Contains(full)) continue;
            images.Prefetch(full);
            soon.Add(full);
        }
        soonWait = SoonAfterFrames;
    }

    /// <summary>Uploads one of the <see cref="UploadSoon"/> pages whose decoding is done; call once a drawn frame.</summary>
    public void UploadOneSoon()
    {
        if (soon.Count == 0) return;
        if (soonWait > 0)
        {
            soonWait--;
            return;
        }
        for (int i = 0; i < soon.Count; i++)
        {
            string full = soon[i];
            if (!images.TryTakeDecoded(full, out var image, out bool waiting))
            {
                // Taken by a draw already (or given up on): nothing left to do for it here.
                if (!waiting) soon.RemoveAt(i--);
                continue;
            }
            soon.RemoveAt(i);
            var t = Upload(image);
            if (t.Id != 0) early[full] = t;
            return;
        }
    }

    private Texture2D Upload(Image image)
    {
        var t = image.Width > 0 ? RL.LoadTextureFromImage(image) : default;
        if (image.Width > 0) RL.UnloadImage(image);
        if (t.Id == 0) return t;
        // Pages without a mipmap chain are the ones for large draws (see ImagePrefetcher.Decode).
        RL.SetTextureFilter(t, t.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        RL.SetTextureWrap(t, TextureWrap.Clamp);
        loaded.Add(t);
        return t;
    }

    /// <summary>Pages above this many pixels are not decoded on the game thread when a smaller page can stand in.</summary>
    public const long BigPagePixels = 2_000_000;

    /// <summary>
    /// The scale the window's size calls for (<see cref="TextureRef.WindowScale"/>); no draw picks a page above it.
    /// Unlimited until the renderer sets it.
    /// </summary>
    public float WindowScale { get; set; } = float.PositiveInfinity;

    /// <summary>
    /// The texture to draw <paramref name="texture"/> with when one 1x pixel covers <paramref name="wantedScale"/>
    /// screen pixels, and that page's scale. False when no page of it could be loaded.
    /// </summary>
    public bool TryGet(TextureRef texture, float wantedScale, out Texture2D tex, out float pageScale)
    {
        var slot = texture.BackendData as TextureSlot;
        if (slot == null)
        {
            slot = new TextureSlot(texture.Pages.Count);
            texture.BackendData = slot;
        }
        var page = texture.PickPage(wantedScale, WindowScale);
        int index = IndexOf(texture, page);
        if (!slot.Tried[index] && Loaded(slot) is int served && !IsReady(page.ImagePath))
        {
            // A sharper page is wanted (the window grew, say on going fullscreen): it decodes off the game thread
            // while the page already uploaded is drawn, so nothing waits and nothing drops out for a frame.
            images.Prefetch(page.ImagePath);
            tex = slot.Textures[served];
            pageScale = texture.Pages[served].Scale;
            return true;
        }
        if (!slot.Tried[index] && index > 0 && !slot.Tried[0] && (long)page.Width * page.Height > BigPagePixels
            && !IsReady(page.ImagePath) && !images.IsPending(page.ImagePath) && TryLoad(slot, texture, 0, out tex))
        {
            // First drawn, with a big page nobody decoded ahead (a room's sheet in a large window: only the room on
            // show is ever read): the small page is uploaded now and the sharp one follows from a worker thread, so
            // the frame does not wait for the big decode and upload.
            images.Prefetch(page.ImagePath);
            pageScale = texture.Pages[0].Scale;
            return true;
        }
        if (TryLoad(slot, texture, index, out tex))
        {
            pageScale = page.Scale;
            return true;
        }
        // The wanted page is broken: any other page that loads is better than a hole.
        for (int i = 0; i < texture.Pages.Count; i++)
        {
            if (i != index && TryLoad(slot, texture, i, out tex))
            {
                pageScale = texture.Pages[i].Scale;
                return true;
            }
        }
        pageScale = 1;
        return false;
    }

    private static int? Loaded(TextureSlot slot)
    {
        for (int i = 0; i < slot.Textures.Length; i++)
        {
            if (slot.Textures[i].Id != 0) return i;
        }
        return null;
    }

    private bool IsReady(string path) => images.IsDecoded(path) || early.ContainsKey(Path.GetFullPath(path));

    private static int IndexOf(TextureRef texture, TexturePage page)
    {
        for (int i = 0; i < texture.Pages.Count; i++)
        {
            if (ReferenceEquals(texture.Pages[i], page)) return i;
        }
        return 0;
    }

    private bool TryLoad(TextureSlot slot, TextureRef texture, int index, out Texture2D tex)
    {
        if (!slot.Tried[index])
        {
            slot.Tried[index] = true;
            var page = texture.Pages[index];
            if (early.Remove(Path.GetFullPath(page.ImagePath), out var ready))
            {
                slot.Textures[index] = ready;
            }
            else if (!File.Exists(page.ImagePath))
            {
                Log.Error($"Texture page '{page.ImagePath}' of {texture.Name} is missing.");
            }
            else
            {
                var t = Upload(images.Take(page.ImagePath));
                if (t.Id == 0) Log.Error($"Texture page '{page.ImagePath}' of {texture.Name} could not be read.");
                else slot.Textures[index] = t;
            }
        }
        tex = slot.Textures[index];
        return tex.Id != 0;
    }

    public void Dispose()
    {
        foreach (var t in loaded) RL.UnloadTexture(t);
        loaded.Clear();
        images.Dispose();
    }
}
