namespace WhiskerHeights.Device.Storage;

/// <summary>Why the persistent store cannot keep what is written to it right now.</summary>
public enum StoreProblem
{
    /// <summary>Every write so far reached the disk.</summary>
    None,

    /// <summary>The disk (or the file the store points at) has no room left.</summary>
    DiskFull,

    /// <summary>The file or its folder is read-only, or belongs to another user.</summary>
    NoPermission,

    /// <summary>Any other failure of the file or the disk.</summary>
    WriteFailed,
}
