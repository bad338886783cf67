namespace WhiskerHeights.App.Hosting;

/// <summary>
/// One running game per data folder: an exclusive operating-system lock on "<see cref="FileName"/>" in the
/// folder, held for the whole run. The system drops the lock when the process ends, however it ends, so a lock
/// left by a killed game never blocks the next start; the file itself stays and is simply locked again.
/// </summary>
public sealed class InstanceLock : IDisposable
{
    public const string FileName = "whisker-heights.lock";

    private readonly FileStream stream;

    private InstanceLock(FileStream stream) => this.stream = stream;

    /// <summary>
    /// Takes the lock, or returns null when another running game holds it. Other failures (a folder that
    /// cannot be written) throw <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/>.
    /// </summary>
    public static InstanceLock? TryAcquire(string dataDir)
    {
        string path = Path.Combine(dataDir, FileName);
        FileStream stream;
        try
        {
            // FileShare.None is an exclusive advisory lock on Unix (flock) and a share lock on Windows.
            stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException ex) when (IsHeldElsewhere(ex))
        {
            return null;
        }
        return new InstanceLock(stream);
    }

    // Sharing violation on Windows (0x20), EWOULDBLOCK from flock on Unix: both arrive as a plain IOException
    // whose HResult carries the code. Anything else (a directory in the way, no permission) is a real failure.
    private static bool IsHeldElsewhere(IOException ex) =>
        ex.GetType() == typeof(IOException) && (ex.HResult & 0xFFFF) is 0x20 or 11 or 35;

    public void Dispose() => stream.Dispose();
}
