using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Content.Characters;

/// <summary>A range of skin tones for faces and bare hands.</summary>
public static class SkinTones
{
    public static readonly Color Light = new(0.93f, 0.78f, 0.66f);
    public static readonly Color Fair = new(0.86f, 0.68f, 0.54f);
    public static readonly Color Medium = new(0.74f, 0.55f, 0.4f);
    public static readonly Color Olive = new(0.62f, 0.47f, 0.32f);
    public static readonly Color Brown = new(0.47f, 0.32f, 0.21f);
    public static readonly Color Dark = new(0.3f, 0.2f, 0.14f);

    public static readonly Color[] All = [Light, Fair, Medium, Olive, Brown, Dark];

    /// <summary>A tone by index, wrapping, so any seed picks one.</summary>
    public static Color Pick(int index) => All[((index % All.Length) + All.Length) % All.Length];
}
