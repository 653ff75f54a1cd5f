/*
 * Scans the source text of the game's folders for game namespaces and reports each one that the
 * Folders table does not allow there. A folder may use its own namespace and those listed for it,
 * and nothing is inherited from one row to the next, so every row must be complete.
 */
using System.Text.RegularExpressions;

namespace FrontlineStrike.Game.Tests.Data;

/// <summary>The game's folders import one way: data ← fpskit ← ai ← gameplay ← hud, menu, results ← store; options sits on fpskit.</summary>
public class FolderOrderTests
{
    // Each folder's namespace and the namespaces it may use.
    private static readonly Dictionary<string, (string Namespace, string[] Below)> Folders = new()
    {
        ["data"] = ("Data", []),
        ["fpskit"] = ("FpsKit", ["Data"]),
        ["ai"] = ("Ai", ["Data", "FpsKit"]),
        ["gameplay"] = ("Gameplay", ["Data", "FpsKit", "Ai"]),
        ["hud"] = ("Hud", ["Data", "FpsKit", "Ai", "Gameplay"]),
        ["menu"] = ("Menu", ["Data", "FpsKit", "Ai", "Gameplay"]),
        ["results"] = ("Results", ["Data", "FpsKit", "Ai", "Gameplay"]),
        ["store"] = ("Store", ["Data", "FpsKit", "Ai", "Gameplay", "Hud", "Menu"]),
        ["options"] = ("Options", ["Data", "FpsKit"]),
    };

    /// <summary>
    /// Matches anywhere in the text, comments and fully qualified names included, not just using
    /// lines. The group holds only the first segment: FrontlineStrike.Game.Data.Weapon gives Data.
    /// </summary>
    private static readonly Regex GameNamespace = new(@"FrontlineStrike\.Game\.([A-Z][A-Za-z]*)\b");

    [Fact]
    public void No_folder_of_the_game_uses_one_above_it()
    {
        var game = Path.Combine(SourceTree.Root(), "src", "Game");
        var wrong = new List<string>();
        foreach (var dir in Directory.GetDirectories(game).Where(d => Path.GetFileName(d) is not ("bin" or "obj")))
        {
            var name = Path.GetFileName(dir);
            // A new folder fails here until it has a row in the table.
            Assert.True(Folders.ContainsKey(name), $"src/Game/{name} has no place in the order");
            var (own, below) = Folders[name];
            foreach (var file in Directory.EnumerateFiles(dir, "*.cs", SearchOption.AllDirectories))
                foreach (Match m in GameNamespace.Matches(File.ReadAllText(file)))
                {
                    var used = m.Groups[1].Value;
                    // A file in hud may therefore name Gameplay, but naming Menu is reported.
                    if (used != own && !below.Contains(used)) wrong.Add($"{Path.GetRelativePath(game, file)} uses {used}");
                }
        }
        // Distinct folds repeated uses within one file into one line.
        Assert.True(wrong.Count == 0, string.Join("\n", wrong.Distinct()));
    }
}
