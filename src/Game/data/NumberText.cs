using System.Globalization;

namespace FrontlineStrike.Game.Data;

/// <summary>
/// How every number a player reads is written: decimal digits in the invariant culture, never an
/// exponent, never "-0". Fractions keep at most 7 significant digits, and single-precision ones 6,
/// the digits a float carries reliably, so arithmetic noise (5.2999997, 7.900001) reads as meant.
/// </summary>
public static class NumberText
{
    public const int SignificantDigits = 7;
    public const int SingleSignificantDigits = 6;

    /// <summary>Shown for a value that is not a number (a ratio over nothing).</summary>
    public const string NotANumber = "-";

    public static string Of(int value) => value.ToString(CultureInfo.InvariantCulture);

    public static string Of(long value) => value.ToString(CultureInfo.InvariantCulture);

    public static string Of(float value) => Format(value, SingleSignificantDigits);

    public static string Of(double value) => Format(value, SignificantDigits);

    private static string Format(double value, int digits)
    {
        if (!double.IsFinite(value)) return NotANumber;
        if (value == 0d) return "0";
        string g = value.ToString(digits == SignificantDigits ? "G7" : "G6", CultureInfo.InvariantCulture);
        if (g.IndexOf('E') < 0) return g;
        // Very large or very small: written out in full digits.
        return Math.Abs(value) < 7.9e28 && decimal.TryParse(g, NumberStyles.Float, CultureInfo.InvariantCulture, out var d)
            ? d.ToString(CultureInfo.InvariantCulture)
            : g;
    }
}
