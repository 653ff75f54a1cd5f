/*
 * Holds a preference as a kind tag plus one slot per kind; the Of overloads fill the slot matching
 * the argument's type, and Prefs compares values to skip writes that change nothing.
 */
namespace FrontlineStrike.Engine.Storage;

/// <summary>One stored preference: an integer, a float or a string, with its kind kept.</summary>
public readonly struct PrefValue : IEquatable<PrefValue>
{
    public PrefKind Kind { get; }
    public int IntValue { get; }
    public float FloatValue { get; }

    /// <summary>The string of a string value; empty for the other kinds.</summary>
    public string StringValue { get; }

    /// <summary>
    /// Unused slots get fixed fillers (0, 0f, ""), so equality and hashing can cover every slot
    /// without checking the kind.
    /// </summary>
    private PrefValue(PrefKind kind, int i, float f, string s)
    {
        Kind = kind;
        IntValue = i;
        FloatValue = f;
        StringValue = s;
    }

    public static PrefValue Of(int value) => new(PrefKind.Int, value, 0f, "");
    public static PrefValue Of(float value) => new(PrefKind.Float, 0, value, "");
    public static PrefValue Of(string value) => new(PrefKind.String, 0, 0f, value ?? "");

    /// <summary>
    /// Of(0) and Of(0f) differ by Kind alone, so changing a key's kind counts as a change. Unlike
    /// ==, float.Equals matches NaN with NaN, so storing NaN again is a no-op.
    /// </summary>
    public bool Equals(PrefValue other) =>
        Kind == other.Kind && IntValue == other.IntValue && FloatValue.Equals(other.FloatValue)
        && string.Equals(StringValue, other.StringValue, StringComparison.Ordinal);

    public override bool Equals(object? obj) => obj is PrefValue v && Equals(v);
    public override int GetHashCode() => HashCode.Combine(Kind, IntValue, FloatValue, StringValue);
    public static bool operator ==(PrefValue a, PrefValue b) => a.Equals(b);
    public static bool operator !=(PrefValue a, PrefValue b) => !a.Equals(b);

    public override string ToString() => Kind switch
    {
        PrefKind.Int => $"int {IntValue}",
        PrefKind.Float => $"float {FloatValue:R}",
        _ => $"string \"{StringValue}\"",
    };
}
