namespace WhiskerHeights.App.Hosting;

/// <summary>
/// One running game per data folder: an exclusive operating-system lock on "<see cref="FileName"/>" in the
/// folder, held for the whole run. The system drops the lock when the process ends, however it ends, so a lock
/// left by a killed game never blocks the next start; the file itself stays and is simply locked again.
/// </summary>
public sealed class InstanceLock : IDisposable
{
    public const string FileName = "whisker-heights.lock";

    private readonly FileStream? stream;

    private InstanceLock(FileStream? stream, string? unavailable)
    {
        this.stream = stream;
        Unavailable = unavailable;
    }

    /// <summary>
    /// Why no lock could be taken although no other game holds it (the lock file cannot be made or opened, as in a
    /// folder left to another user by a <c>sudo</c> run), or null when the lock is held. The game then runs unlocked:
    /// such a folder keeps nothing anyway, and the game must not refuse to start over it.
    /// </summary>
    public string? Unavailable { get; }

    /// <summary>Takes the lock; null when another running game holds it.</summary>
    public static InstanceLock? TryAcquire(string dataDir)
    {
        string path = Path.Combine(dataDir, FileName);
        try
        {
            // FileShare.None is an exclusive advisory lock on Unix (flock) and a share lock on Windows.
            return new InstanceLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None), null);
        }
        catch (IOException ex) when (IsHeldElsewhere(ex))
        {
            return null;
        }
        catch (UnauthorizedAccessException) when (File.Exists(path))
        {
            // Another user's lock file still locks when opened for reading.
            try
            {
                return new InstanceLock(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None), null);
            }
            catch (IOException ex) when (IsHeldElsewhere(ex))
            {
                return null;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                return new InstanceLock(null, ex.Message);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return new InstanceLock(null, ex.Message);
        }
    }

    // Sharing violation on Windows (0x20), EWOULDBLOCK from flock on Unix: both arrive as a plain IOException
    // whose HResult carries the code. Anything else (a directory in the way, no permission) is a real failure.
    private static bool IsHeldElsewhere(IOException ex) =>
        ex.GetType() == typeof(IOException) && (ex.HResult & 0xFFFF) is 0x20 or 11 or 35;

    public void Dispose() => stream?.Dispose();
}
