using ScottPlot;

namespace Hatchling.Autopilot;

/// <summary>
/// Draws the balance report as a PNG: the seconds of each level's last attempt as a line (lost levels marked red),
/// the retries per level as bars on the right axis, and the 120 s a level should stay under as a dashed line.
/// </summary>
public static class BalancePlot
{
    public const float LongestLevelSeconds = 120f;

    private const string FontName = "DejaVu Sans";
    private static readonly string FontFile = Path.Combine(AppContext.BaseDirectory, "Resources", "Fonts", "DejaVuSans.ttf");

    public static void Draw(IReadOnlyList<BalanceRow> rows, string path)
    {
        var plot = new Plot();
        if (File.Exists(FontFile))
        {
            // The font is packaged with the game, so the plot reads the same on a machine without system fonts.
            Fonts.AddFontFile(FontName, FontFile);
            plot.Font.Set(FontName);
        }

        var levels = rows.Select(row => (double)row.Level).ToArray();
        var retries = plot.Add.Bars(levels, rows.Select(row => (double)row.Retries).ToArray());
        retries.Color = Colors.Orange.WithAlpha(0.6);
        retries.LegendText = "retries";
        retries.Axes.YAxis = plot.Axes.Right;
        var time = plot.Add.Scatter(levels, rows.Select(row => (double)row.Seconds).ToArray());
        time.Color = Colors.SteelBlue;
        time.LegendText = "seconds of the last attempt";
        var lost = rows.Where(row => !row.Won).ToArray();
        if (lost.Length > 0)
        {
            var marks = plot.Add.ScatterPoints(lost.Select(row => (double)row.Level).ToArray(), lost.Select(row => (double)row.Seconds).ToArray());
            marks.Color = Colors.Red;
            marks.MarkerSize = 10;
            marks.LegendText = "lost";
        }

        var limit = plot.Add.HorizontalLine(LongestLevelSeconds);
        limit.LinePattern = LinePattern.Dashed;
        limit.Color = Colors.Gray;
        plot.Title(rows.Count == 0 ? "Balance: no level played" : $"Balance: levels {rows[0].Level}-{rows[^1].Level}, {rows.Count(row => row.Won)} won");
        plot.XLabel("level");
        plot.YLabel("seconds");
        plot.Axes.Right.Label.Text = "retries";
        plot.Axes.SetLimitsY(0, Math.Max(LongestLevelSeconds, rows.Count == 0 ? 0 : rows.Max(row => row.Seconds)) * 1.1, plot.Axes.Left);
        plot.Axes.SetLimitsY(0, Math.Max(4, rows.Count == 0 ? 0 : rows.Max(row => row.Retries) + 1), plot.Axes.Right);
        plot.Axes.Right.TickGenerator = new ScottPlot.TickGenerators.NumericAutomatic { IntegerTicksOnly = true };
        plot.Axes.Bottom.TickGenerator = new ScottPlot.TickGenerators.NumericAutomatic { IntegerTicksOnly = true };
        plot.ShowLegend(Alignment.UpperLeft);
        plot.SavePng(path, 1400, 560);
    }
}
