/*
 * Climbs from the test binaries' folder through its parents to the nearest one holding
 * FrontlineStrike.sln, and throws when none does.
 */
namespace FrontlineStrike.Game.Tests;

/// <summary>The checked-out source folder the tests run from.</summary>
internal static class SourceTree
{
    public static string Root()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "FrontlineStrike.sln"))) return dir.FullName;
        throw new DirectoryNotFoundException("the source folder (with FrontlineStrike.sln) is not above the tests");
    }
}
