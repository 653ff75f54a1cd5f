using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Game.Options;

/// <summary>The quality presets: each sets the render scale and antialiasing together.</summary>
public static class QualityPresets
{
    public static readonly (string Name, float RenderScale, bool Antialiasing)[] All =
    [
        ("Low", 0.5f, false),
        ("Medium", 0.75f, false),
        ("High", 1f, false),
        ("Ultra", 1f, true),
    ];

    public const string Custom = "Custom";

    /// <summary>The preset the stored settings match, or −1.</summary>
    public static int Current()
    {
        float scale = GameOptions.RenderScale.Value;
        bool aa = GameOptions.Antialiasing.Value;
        for (int i = 0; i < All.Length; i++)
            if (MathF.Abs(All[i].RenderScale - scale) < 0.01f && All[i].Antialiasing == aa) return i;
        return -1;
    }

    public static string CurrentName => Current() is var i && i >= 0 ? All[i].Name : Custom;

    /// <summary>Goes to the next (or previous) preset; from custom settings the first step goes to the preset of the nearest scale.</summary>
    public static void Step(int by)
    {
        int i = Current();
        if (i < 0) i = GameOptions.RenderScale.Value >= 0.99f ? 2 : GameOptions.RenderScale.Value >= 0.7f ? 1 : 0;
        else i = ((i + by) % All.Length + All.Length) % All.Length;
        GameOptions.RenderScale.Set(All[i].RenderScale);
        GameOptions.Antialiasing.Set(All[i].Antialiasing);
    }
}
