using FrontlineStrike.Engine.Storage;

namespace FrontlineStrike.Engine.Tests.Storage;

/// <summary>A private folder for one test; the store goes back to memory before the folder goes.</summary>
internal sealed class TempFolder : IDisposable
{
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "fs-prefs-" + Guid.NewGuid().ToString("N"));

    public TempFolder() => Directory.CreateDirectory(Path);

    public string File(string name = "profile.json") => System.IO.Path.Combine(Path, name);

    public string[] Entries() => Directory.GetFileSystemEntries(Path).Select(System.IO.Path.GetFileName).ToArray()!;

    public void Dispose()
    {
        Prefs.UseInMemory();
        try { Directory.Delete(Path, recursive: true); } catch (IOException) { }
    }
}
