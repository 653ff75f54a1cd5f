using FrontlineStrike.Engine.Storage;

namespace FrontlineStrike.Game.Data;

/// <summary>A stored whole number within a range, or nothing: missing, out of range or of another kind reads null.</summary>
public sealed record WholeOption(string Key, int Min, int Max)
{
    public int? Value => Prefs.KindOf(Key) == PrefKind.Int && Prefs.GetInt(Key) is var v && v >= Min && v <= Max ? v : null;

    public void Set(int value) => Prefs.SetInt(Key, Math.Clamp(value, Min, Max));
}
