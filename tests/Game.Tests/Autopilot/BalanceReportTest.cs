/*
 * Feeds hand-made attempt results to a BalanceReport and compares the CSV file it writes line by
 * line. Add takes the attempts in order and writes a level's row when it is won; Finish writes the
 * row of a level still lost and the plot. The report gets a session that is not stepped here, and
 * its file lives in the TestGame's save folder until Dispose.
 */
using Hatchling.Autopilot;

namespace Hatchling.Game.Tests.Autopilot;

/// <summary>The balance report: one row per level over its attempts, written after each level, a lost last level kept, the plot beside it.</summary>
public sealed class BalanceReportTest : IDisposable
{
    private readonly TestGame world = new TestGame();
    private readonly string file;
    private readonly BalanceReport report;

    public BalanceReportTest()
    {
        file = world.SaveFile("balance.csv");
        report = new BalanceReport(new AutoplaySession(world.Context, 3), file);
    }

    [Fact]
    public void A_level_won_after_two_lost_attempts_is_one_row_with_its_retries_deaths_and_total_time()
    {
        report.Add(new AttemptResult(7, false, 20f, 5, 30, 2));
        report.Add(new AttemptResult(7, false, 30f, 9, 30, 3, Revives: 1));
        report.Add(new AttemptResult(7, true, 45.5f, 30, 30, 12, Revives: 1));
        report.Add(new AttemptResult(8, true, 50f, 31, 32, 14));

        // For level 7 the time of the won attempt is 45.5 and the total is 20 + 30 + 45.5 = 95.5.
        // Kills come from the last attempt, and the 4 deaths are two lost attempts plus two
        // revives.
        Assert.Equal(
            [
                BalanceRow.Header,
                "7,won,45.5,95.5,30,30,12,4,2,1,1,0",
                "8,won,50.0,50.0,31,32,14,0,0,1,1,0",
            ],
            File.ReadAllLines(file));
    }

    [Fact]
    public void The_level_lost_when_the_run_ends_counts_and_the_plot_is_a_png_beside_the_report()
    {
        report.Add(new AttemptResult(3, true, 40f, 30, 30, 6));
        report.Add(new AttemptResult(4, false, 25f, 4, 32, 1));
        // Header and level 3 only: a lost attempt may still be retried, so level 4 has no row
        // until Finish.
        Assert.Equal(2, File.ReadAllLines(file).Length);

        report.Finish();

        Assert.Equal("4,lost,25.0,25.0,4,32,1,1,0,1,1,0", File.ReadAllLines(file)[^1]);
        // These four bytes open the PNG signature, so an empty or differently encoded file fails.
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], File.ReadAllBytes(report.PlotPath)[..4]);
    }

    [Fact]
    public void A_field_with_a_comma_or_a_quote_is_quoted()
    {
        var row = new BalanceRow(1, true, 1f, 1f, 1, 1, 0, 0, 0, "1", "a,\"b\"", "0");

        // The field a,"b" is wrapped in quotes and its inner quotes are doubled, as CSV readers
        // expect; the plain fields around it stay bare.
        Assert.EndsWith(",1,\"a,\"\"b\"\"\",0", row.ToCsv(), StringComparison.Ordinal);
    }

    public void Dispose() => world.Dispose();
}
