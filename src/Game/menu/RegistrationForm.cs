using System.Globalization;

namespace FrontlineStrike.Game.Menu;

/// <summary>
/// Checks the first-run form. Every entry must be non-empty (blanks count as text) and the age
/// must be digits only and fit 32 bits; anything else is refused with a message and nothing is stored.
/// </summary>
public static class RegistrationForm
{
    public const string MissingEntryMessage = "Please fill in your name, age and gender.";
    public const string BadAgeMessage = "Please enter your age in digits.";

    public readonly record struct Result(bool IsValid, int Age, string Message);

    public static Result Check(string? name, string? age, string? gender)
    {
        if (string.IsNullOrEmpty(name) || string.IsNullOrEmpty(age) || string.IsNullOrEmpty(gender))
            return new Result(false, 0, MissingEntryMessage);
        if (!int.TryParse(age, NumberStyles.None, CultureInfo.InvariantCulture, out int parsed))
            return new Result(false, 0, BadAgeMessage);
        return new Result(true, parsed, "");
    }

    /// <summary>The name-only prompt's rule: an empty entry registers as "Player".</summary>
    public static string NameOrDefault(string? typed) => string.IsNullOrEmpty(typed) ? "Player" : typed;
}
