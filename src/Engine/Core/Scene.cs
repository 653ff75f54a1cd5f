namespace FrontlineStrike.Engine.Core;

/// <summary>A loaded scene: its name and build index.</summary>
public sealed class Scene
{
    public string Name { get; }
    public int BuildIndex { get; }
    public bool IsLoaded { get; internal set; } = true;

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public override string ToString() => $"{Name} (#{BuildIndex})";
}
