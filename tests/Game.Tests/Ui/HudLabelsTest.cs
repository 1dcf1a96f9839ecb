/*
 * Checks the HUD's number texts, including values outside the usual range.
 */
namespace Hatchling.Game.Tests.Ui;

public class HudLabelsTest
{
    /// <summary>
    /// The fraction is multiplied by 100 and rounded to two decimals: 0.123456 becomes 12.3456,
    /// then 12.35%.
    /// </summary>
    [Theory]
    [InlineData(0f, "0.00%")]
    [InlineData(0.375f, "37.50%")]
    [InlineData(0.123456f, "12.35%")]
    [InlineData(1f, "100.00%")]
    [InlineData(1.5f, "150.00%")] // beyond the table: formatted as before
    public void The_percentage_reads_as_the_pattern_with_two_decimals(float fraction, string expected) =>
        Assert.Equal(expected, HudLabels.Percent(fraction));

    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(1000, "1000")]
    [InlineData(-3, "-3")]
    public void A_count_reads_as_its_invariant_digits(int value, string expected)
    {
        Assert.Equal(expected, HudLabels.Count(value));
        // Equal counts return the same string instance, so a repeated label allocates no new text.
        Assert.Same(HudLabels.Count(5), HudLabels.Count(5));
    }
}
