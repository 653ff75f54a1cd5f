namespace FrontlineStrike.Engine.Storage;

/// <summary>
/// Tells whether two paths name one file: the same path, a link to it, or a second name (a hard
/// link). Files are compared, not strings: while the first is held exclusively, the second
/// cannot be opened if it is the same file, and opens again once the first is let go.
/// </summary>
public static class SameFile
{
    public static bool Is(string a, string b)
    {
        string fullA = Resolve(a), fullB = Resolve(b);
        if (string.Equals(fullA, fullB, OperatingSystem.IsLinux() ? StringComparison.Ordinal : StringComparison.OrdinalIgnoreCase)) return true;
        if (!File.Exists(fullA) || !File.Exists(fullB)) return false;
        try
        {
            using (new FileStream(fullA, FileMode.Open, FileAccess.Read, FileShare.None))
            {
                if (CanOpen(fullB)) return false;
            }
            // Blocked while the first was held: the same file, unless something else holds the second.
            return CanOpen(fullB);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>The full path with every link in it followed, as far as the file system has it.</summary>
    private static string Resolve(string path)
    {
        var full = Path.GetFullPath(path);
        try
        {
            var dir = Path.GetDirectoryName(full);
            if (dir is not null && Directory.Exists(dir))
            {
                var realDir = new DirectoryInfo(dir).ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? dir;
                full = Path.Combine(realDir, Path.GetFileName(full));
            }
            return File.ResolveLinkTarget(full, returnFinalTarget: true)?.FullName ?? full;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return full;
        }
    }

    private static bool CanOpen(string path)
    {
        try
        {
            using (new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite)) return true;
        }
        catch (IOException e) when (ProfileFolderLock.IsSharingClash(e))
        {
            return false;
        }
    }
}
