/*
 * Checks how numbers are turned into text for display: first NumberText alone with chosen values,
 * then the treasure bank's percentage for every amount it can hold, and last the label on the main
 * menu screen. Together they follow a number from the formatter to what the player reads.
 */
using System.Globalization;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.Menu;
using static FrontlineStrike.Game.Tests.Road.RoadFixture;
using GC = FrontlineStrike.Game.Data.GameConfiguration;

namespace FrontlineStrike.Game.Tests.Data;

public class NumberTextTests
{
    // value, held in single precision, shown
    public static TheoryData<double, bool, string> Cases() => new()
    {
        { 53 / 1000f * 100f, true, "5.3" },          // 5.2999997
        { 79 / 1000f * 100f, true, "7.9" },          // 7.9000006: noise in the seventh digit
        { 0.1f + 0.2f, true, "0.3" },
        { 0.1 + 0.2, false, "0.3" },                 // 0.30000000000000004
        { 0d, false, "0" },
        { -0d, true, "0" },
        { 100f, true, "100" },
        { 99.9f, true, "99.9" },
        { 3f / 5f, true, "0.6" },                    // a kill ratio
        { -2.5f, true, "-2.5" },
        { 1234567d, false, "1234567" },
        { 12345678d, false, "12345680" },            // seven digits and no exponent
        { 2147483647d, false, "2147484000" },
        { 0.00001234567891, false, "0.00001234568" },
        { float.PositiveInfinity, true, NumberText.NotANumber },
        { double.NaN, false, NumberText.NotANumber },
    };

    /// <summary>
    /// The flag picks the overload. Cases widens floats to double, which loses nothing, so the cast
    /// gives back the exact float, noise included.
    /// </summary>
    [Theory, MemberData(nameof(Cases))]
    public void Numbers_are_written_without_noise_or_exponent(double value, bool single, string shown) =>
        Assert.Equal(shown, single ? NumberText.Of((float)value) : NumberText.Of(value));

    [Fact]
    public void Every_bank_value_reads_as_its_tenth_of_a_percent()
    {
        using var host = new HeadlessHost();
        GC.WriteNewProfileIfNeeded(GC.gameDefaultKey);
        var wrong = new List<string>();
        for (int bank = 0; bank <= ProfileRewards.TreasureBankCapacity; bank++)
        {
            GC.SetintegerGameValue(GC.gameTreasureBankKey, bank);
            // Decimal division is exact, so the expected text has no binary noise of its own: 53
            // gives 5.3, and 800 gives 80 because "0.#" drops a zero tenth. The invariant culture
            // keeps the point on every machine.
            string expected = (bank / 10m).ToString("0.#", CultureInfo.InvariantCulture);
            string text = ProfileRewards.TreasureBankFilledText();
            // Collects mismatches instead of stopping at the first, so a failure shows which
            // amounts are affected.
            if (text != expected + "% Filled") wrong.Add($"{bank}: {text}");
        }
        Assert.Empty(wrong);
    }

    [Theory]
    [InlineData(53, "5.3% Filled")]
    [InlineData(7, "0.7% Filled")]
    [InlineData(800, "80% Filled")]
    [InlineData(1000, "100% Filled")]
    public void The_main_screens_bank_shows_the_rounded_percentage(int bank, string shown)
    {
        using var host = new HeadlessHost();
        OpenMenu(host, () => GC.SetintegerGameValue(GC.gameTreasureBankKey, bank));
        // Reads the label itself, so the way from the stored integer to the screen is covered and
        // not only the formatting function.
        var main = Engine.Core.Component.FindObjectOfType<UIMain>()!;
        Assert.Equal(shown, main.treasureBank.txt_TreasureBankFilled!.text);
    }
}
