/*
 * Maps a caught exception to a content file and a reason, passing a ContentException through
 * unchanged and wrapping any other as the inner exception.
 */
using WhiskerHeights.Engine.Assets;

namespace WhiskerHeights.Game.Framework;

/// <summary>Turns a load failure into a <see cref="ContentException"/> that names the file.</summary>
public static class ContentError
{
    /// <summary>
    /// A load failure reports its inner exception's message when there is one, since that is nearer
    /// the cause.
    /// </summary>
    public static ContentException From(Exception ex) => ex switch
    {
        ContentException c => c,
        AssetLoadException load => new ContentException(load.FilePath, load.InnerException?.Message ?? load.Message, load),
        AssetNotFoundException missing => new ContentException(missing.Address, missing.Message, missing),
        FileNotFoundException file => new ContentException(file.FileName ?? "content", file.Message, file),
        _ => new ContentException("content", ex.Message, ex),
    };
}
