using System.Globalization;

namespace Hatchling.Game;

/// <summary>
/// The HUD's changing numbers as strings made once per process: the kill bar's "0.00%" to "100.00%" in
/// hundredths and the counts 0 to 999 (jewels, bullets). They change on every kill, pick and shot, and
/// formatting them there would allocate a string each time.
/// </summary>
public static class HudLabels
{
    private const int PercentSteps = 10000;
    private const int Counts = 1000;
    private static readonly string[] PercentTexts = BuildPercents();
    private static readonly string[] CountTexts = BuildCounts();

    /// <summary>The label of a fraction in [0, 1]: "#0.00" of its percentage and "%".</summary>
    public static string Percent(float fraction)
    {
        var hundredths = MathF.Round(fraction * PercentSteps, MidpointRounding.AwayFromZero);
        return hundredths >= 0f && hundredths <= PercentSteps
            ? PercentTexts[(int)hundredths]
            : (fraction * 100f).ToString("#0.00", CultureInfo.InvariantCulture) + "%";
    }

    /// <summary>A whole number as the invariant culture writes it.</summary>
    public static string Count(int value) =>
        value >= 0 && value < Counts ? CountTexts[value] : value.ToString(CultureInfo.InvariantCulture);

    private static string[] BuildPercents()
    {
        var texts = new string[PercentSteps + 1];
        for (var i = 0; i <= PercentSteps; i++)
        {
            texts[i] = (i / 100m).ToString("0.00", CultureInfo.InvariantCulture) + "%";
        }

        return texts;
    }

    private static string[] BuildCounts()
    {
        var texts = new string[Counts];
        for (var i = 0; i < Counts; i++)
        {
            texts[i] = i.ToString(CultureInfo.InvariantCulture);
        }

        return texts;
    }
}
