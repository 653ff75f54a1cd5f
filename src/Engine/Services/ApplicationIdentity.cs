namespace FrontlineStrike.Engine.Services;

/// <summary>
/// Who the program is: its name as the player sees it (window title, texts), its maker, its
/// reverse-domain identifier, and where its profile lives. The executable sets it with
/// <see cref="Application.Configure"/> before anything opens; the engine holds no name of its own.
/// </summary>
/// <param name="ProfileFolderName">The profile's folder under the user's data folder.</param>
/// <param name="ProfileFolderVariable">An environment variable that, when set, names the profile folder instead.</param>
public sealed record ApplicationIdentity(
    string ProductName,
    string CompanyName,
    string Identifier,
    string ProfileFolderName,
    string? ProfileFolderVariable = null)
{
    /// <summary>What a program that never said who it is runs as (tests, benchmarks, tools).</summary>
    public static readonly ApplicationIdentity Unnamed = new("Untitled", "", "local.untitled", "Untitled");
}
