using FrontlineStrike.Engine.UI;

namespace FrontlineStrike.Engine.Raylib.UI;

/// <summary>
/// What the UI layer sent to the GPU in one frame: runs of quads (four corners each), each with
/// its texture and clip, in drawing order. Lets a bare loop replay a frame's UI exactly.
/// </summary>
public sealed class UIStream
{
    /// <summary>One texture and clip; its quads are <see cref="Count"/> corners from <see cref="Start"/>.</summary>
    public readonly record struct Run(uint Texture, UIRect Clip, int Start, int Count);

    public List<Run> Runs { get; } = new();
    public List<UIVertex> Corners { get; } = new();

    public void Clear()
    {
        Runs.Clear();
        Corners.Clear();
    }

    internal void Add(uint texture, UIRect clip, in UIVertex corner)
    {
        if (Runs.Count == 0 || Runs[^1].Texture != texture || Runs[^1].Clip != clip)
            Runs.Add(new Run(texture, clip, Corners.Count, 0));
        Runs[^1] = Runs[^1] with { Count = Runs[^1].Count + 1 };
        Corners.Add(corner);
    }
}
