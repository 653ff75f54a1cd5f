/*
 * Checks that SameFile.Is goes by the file a path leads to: one file is reached by dots, symbolic
 * links and a hard link.
 */
using System.Runtime.InteropServices;
using FrontlineStrike.Engine.Storage;

namespace FrontlineStrike.Engine.Tests.Storage;

public class SameFileTests
{
    [DllImport("libc", SetLastError = true)]
    private static extern int link(string oldPath, string newPath);

    [Fact]
    public void FilesAreComparedNotPathStrings()
    {
        using var dir = new TempFolder();
        var file = dir.File("replay.txt");
        File.WriteAllText(file, "x");
        // Holds the same "x" as the first file, so a comparison of contents would wrongly call
        // them equal.
        File.WriteAllText(dir.File("other.txt"), "x");
        File.CreateSymbolicLink(dir.File("link.txt"), file);
        Directory.CreateDirectory(dir.File("sub"));
        Directory.CreateSymbolicLink(dir.File("linked-dir"), dir.Path);

        Assert.True(SameFile.Is(file, file));
        Assert.True(SameFile.Is(file, Path.Combine(dir.Path, "sub", "..", "replay.txt")));
        Assert.True(SameFile.Is(dir.File("link.txt"), file));
        Assert.True(SameFile.Is(Path.Combine(dir.File("linked-dir"), "replay.txt"), file));
        Assert.False(SameFile.Is(dir.File("other.txt"), file));
        // A path with no file behind it must give false, not an exception.
        Assert.False(SameFile.Is(dir.File("missing.txt"), file));
        if (OperatingSystem.IsLinux())
        {
            // A hard link has no target path to resolve; link returns 0 on success.
            Assert.Equal(0, link(file, dir.File("second-name.txt")));
            Assert.True(SameFile.Is(dir.File("second-name.txt"), file));
        }
    }
}
