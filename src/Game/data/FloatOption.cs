using FrontlineStrike.Engine.Storage;

namespace FrontlineStrike.Game.Data;

/// <summary>
/// A stored fraction with a range. A value that is missing, not a number, out of the range or
/// stored as another kind reads as the default; writes are kept inside the range.
/// </summary>
public sealed record FloatOption(string Key, float Min, float Max, float Default)
{
    public float Value => Read(Prefs.KindOf(Key), Prefs.GetFloat(Key));

    public void Set(float value)
    {
        if (!float.IsFinite(value)) return;
        Prefs.SetFloat(Key, Math.Clamp(value, Min, Max));
    }

    /// <summary>What a stored entry of <paramref name="kind"/> holding <paramref name="stored"/> reads as.</summary>
    public float Read(PrefKind? kind, float stored) =>
        kind == PrefKind.Float && float.IsFinite(stored) && stored >= Min && stored <= Max ? stored : Default;
}
