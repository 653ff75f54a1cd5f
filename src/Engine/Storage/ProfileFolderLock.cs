namespace FrontlineStrike.Engine.Storage;

/// <summary>
/// Marks a profile folder as taken by one running program: an exclusive lock on the folder's
/// lock file, held until disposed. The system drops it when the program dies, so a crash never
/// leaves a folder locked.
/// </summary>
public sealed class ProfileFolderLock : IDisposable
{
    public const string FileName = "profile.lock";

    private readonly FileStream? handle;

    private ProfileFolderLock(FileStream? handle, string folder)
    {
        this.handle = handle;
        Folder = folder;
    }

    /// <summary>The folder held.</summary>
    public string Folder { get; }

    /// <summary>
    /// Takes the folder; null when another program (or another lock in this one) holds it.
    /// A folder where no lock file can be made (read-only media) cannot be shared by writers
    /// either, so it is taken as free.
    /// </summary>
    public static ProfileFolderLock? TryTake(string folder)
    {
        var full = Path.GetFullPath(folder);
        try
        {
            // FileShare.None is an exclusive, non-blocking lock on the file for as long as it is open.
            var stream = new FileStream(Path.Combine(full, FileName), FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
            return new ProfileFolderLock(stream, full);
        }
        catch (IOException e) when (IsSharingClash(e))
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new ProfileFolderLock(null, full);
        }
    }

    /// <summary>True when <paramref name="e"/> says another handle holds the file, not that it is missing or broken.</summary>
    internal static bool IsSharingClash(IOException e)
    {
        if (e is FileNotFoundException or DirectoryNotFoundException or PathTooLongException) return false;
        if (OperatingSystem.IsWindows()) return (e.HResult & 0xFFFF) is 32 or 33; // sharing or lock violation
        return e.HResult == (OperatingSystem.IsLinux() ? 11 : 35); // EWOULDBLOCK from the lock
    }

    public void Dispose() => handle?.Dispose();
}
